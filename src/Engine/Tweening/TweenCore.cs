/*
 * Moves one value from a start to an end over time and writes it through a setter or a transform
 * property. TweenSystem calls Advance each frame; it uses up the delay, captures the start value,
 * moves position and calls Apply, where Progress and the ease turn position into the value
 * written. position counts seconds across loops, so rewinding, reversing and jumping to the end
 * just change it or the direction. Advance and Complete both end in Finish, which runs the
 * callbacks and may kill the core. Setters and callbacks can kill or restart this same tween, so
 * later steps check id or killed first.
 */
namespace TowerSweep.Engine.Tweening;

/// <summary>
/// The state of one tween. Cores are pooled by the tween system; <see cref="id"/> changes when a core
/// is killed, so handles held after that stop reaching it.
/// </summary>
internal sealed class TweenCore
{
    // A tween of no length still needs a step to reach its end.
    const float MinLength = 1e-6f;

    /// <summary>
    /// Init leaves this alone, so the count carries on when a pooled core is reused and a handle
    /// from an earlier use does not match.
    /// </summary>
    internal int id;
    internal bool killed;
    internal TweenSystem system = null!;

    internal TweenChannel channel;
    internal Delegate? getter;
    internal Delegate? setter;
    internal Transform? transform;
    internal Vector4 from, to;
    internal Quaternion fromRotation, toRotation;
    internal bool hasFrom;
    internal float duration;
    internal float delay;
    internal Ease ease;
    internal bool realTime;
    internal int loops;
    internal LoopType loopType;
    internal bool autoKill;
    internal object? target;
    internal Action? onComplete;
    internal Action? onUpdate;

    /// <summary>
    /// Seconds played across loops, without the delay. A double, so small frame steps still add up
    /// on a tween that has looped for a long time.
    /// </summary>
    internal double position;
    internal float delayLeft;
    internal bool started;
    internal bool playing;
    internal bool forward;
    internal bool complete;

    float Length => Math.Max(duration, MinLength);
    /// <summary>
    /// Total seconds over all loops: a duration of 0.5 with 3 loops gives 1.5. A negative count
    /// gives infinity, so Advance never finishes an endless tween.
    /// </summary>
    double Full => loops < 0 ? double.PositiveInfinity : (double)Length * Math.Max(loops, 1);

    /// <summary>
    /// Resets a new or pooled core to the defaults. It clears the getter, setter, transform and
    /// target, so the caller must set those afterwards.
    /// </summary>
    internal void Init(TweenSystem owner, TweenChannel kind, float seconds)
    {
        system = owner;
        killed = false;
        channel = kind;
        getter = setter = null;
        transform = null;
        from = to = Vector4.Zero;
        fromRotation = toRotation = Quaternion.Identity;
        hasFrom = false;
        duration = Math.Max(0f, seconds);
        delay = delayLeft = 0f;
        ease = Ease.OutQuad;
        realTime = false;
        loops = 1;
        loopType = LoopType.Restart;
        autoKill = true;
        target = null;
        onComplete = onUpdate = null;
        position = 0;
        started = false;
        playing = true;
        forward = true;
        complete = false;
    }

    /// <summary>Whether what it writes to is gone, so it should end quietly.</summary>
    internal bool TargetGone =>
        (transform is not null && transform.gameObject.IsDestroyed) || (target is EngineObject o && o.IsDestroyed);

    /// <summary>
    /// The transform still matches after SetTarget has replaced target, so such a tween can be
    /// found through either.
    /// </summary>
    internal bool Matches(object what) =>
        ReferenceEquals(target, what) || (transform is not null && (ReferenceEquals(transform, what) || ReferenceEquals(transform.gameObject, what)));

    internal void Advance(float dt)
    {
        if (!playing) return;
        if (forward)
        {
            if (delayLeft > 0f)
            {
                delayLeft -= dt;
                if (delayLeft > 0f) return;
                // What is left of the step after the delay is played at once: with 0.3 s of delay
                // left, a 0.5 s step leaves delayLeft at -0.2 and moves the tween 0.2 s.
                dt = -delayLeft;
                delayLeft = 0f;
            }
            if (!started) Capture();
            position += dt;
            if (position >= Full)
            {
                position = Full;
                Finish();
                return;
            }
        }
        else
        {
            position -= dt;
            if (position <= 0)
            {
                // Reaching the start only stops the tween. Finish is not called, so no completion
                // callback runs and auto-kill does not apply.
                position = 0;
                playing = false;
            }
        }
        Apply();
        // Apply kills the core when a setter throws, and the setter may kill it itself; neither
        // should be followed by an update callback.
        if (!killed) Notify(onUpdate, "OnUpdate");
    }

    internal void Rewind()
    {
        // Apply below writes the start value, so a tween rewound before it ran must read it now.
        // started stays true, so later plays reuse that value.
        if (!started) Capture();
        position = 0;
        delayLeft = delay;
        playing = false;
        forward = true;
        complete = false;
        Apply();
    }

    internal void Restart()
    {
        Rewind();
        playing = true;
    }

    internal void PlayForward()
    {
        forward = true;
        // At the end this changes nothing but the direction, so a completed tween with finite
        // loops needs Restart to play again.
        if (position < Full) { playing = true; complete = false; }
    }

    internal void PlayBackwards()
    {
        forward = false;
        if (position > 0) { playing = true; complete = false; }
    }

    internal void Play()
    {
        if (forward) PlayForward();
        else PlayBackwards();
    }

    /// <summary>Jumps to the end (the end of the current loop when looping forever) and completes.</summary>
    internal void Complete()
    {
        if (complete) return;
        if (!started) Capture();
        delayLeft = 0f;
        forward = true;
        // For an endless tween of length 1 at position 2.5 this gives 3; at position 0, Max makes
        // it 1, the end of the first loop.
        position = loops < 0 ? Math.Max(1, Math.Ceiling(position / Length)) * Length : Full;
        Finish();
    }

    internal void Kill(bool completeFirst)
    {
        if (killed) return;
        if (completeFirst) Complete();
        // Completing may already have killed it, through auto-kill, a callback or a failing
        // setter.
        if (killed) return;
        killed = true;
        playing = false;
        id++;
        system.NoteKilled();
    }

    /// <summary>Drops every reference before the core waits in the pool.</summary>
    internal void Release()
    {
        getter = setter = null;
        transform = null;
        target = null;
        onComplete = onUpdate = null;
    }

    void Finish()
    {
        // Kill raises id, so a changed id after any step below means the tween was killed during
        // it and the rest must be skipped.
        int mine = id;
        playing = false;
        complete = true;
        Apply();
        if (mine == id) Notify(onUpdate, "OnUpdate");
        if (mine == id) Notify(onComplete, "OnComplete");
        // A completion callback may have restarted or reversed the tween, which clears complete
        // and sets playing; it then has to stay alive.
        if (mine == id && autoKill && complete && !playing) Kill(false);
    }

    void Capture()
    {
        started = true;
        // A value given through From takes the place of the getter or transform reading.
        if (hasFrom) return;
        switch (channel)
        {
            case TweenChannel.Float: from = new Vector4(((Func<float>)getter!)(), 0, 0, 0); break;
            case TweenChannel.Vector2: var v2 = ((Func<Vector2>)getter!)(); from = new Vector4(v2, 0, 0); break;
            case TweenChannel.Vector3: from = new Vector4(((Func<Vector3>)getter!)(), 0); break;
            case TweenChannel.Color: from = ToVector(((Func<Color>)getter!)()); break;
            case TweenChannel.Position: from = new Vector4(transform!.Position, 0); break;
            case TweenChannel.LocalPosition: from = new Vector4(transform!.LocalPosition, 0); break;
            case TweenChannel.Scale: from = new Vector4(transform!.LocalScale, 0); break;
            case TweenChannel.Rotation: fromRotation = transform!.Rotation; break;
        }
    }

    void Apply()
    {
        float e = Easing.Evaluate(ease, Progress());
        var v = from + (to - from) * e;
        try
        {
            switch (channel)
            {
                case TweenChannel.Float: ((Action<float>)setter!)(v.X); break;
                case TweenChannel.Vector2: ((Action<Vector2>)setter!)(new Vector2(v.X, v.Y)); break;
                case TweenChannel.Vector3: ((Action<Vector3>)setter!)(new Vector3(v.X, v.Y, v.Z)); break;
                case TweenChannel.Color: ((Action<Color>)setter!)(new Color(v.X, v.Y, v.Z, v.W)); break;
                case TweenChannel.Position: transform!.Position = new Vector3(v.X, v.Y, v.Z); break;
                case TweenChannel.LocalPosition: transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case TweenChannel.Scale: transform!.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                case TweenChannel.Rotation: transform!.Rotation = Quaternion.Slerp(fromRotation, toRotation, e); break;
            }
        }
        catch (Exception ex)
        {
            // A throwing setter would likely throw again each frame, so the tween is reported and
            // ended without its completion callback.
            system.Fault("setter", ex);
            Kill(false);
        }
    }

    /// <summary>Progress through the current loop, 0..1, mirrored on the way back of a yoyo.</summary>
    float Progress()
    {
        if (position <= 0) return 0f;
        double length = Length;
        // Ceiling minus 1 keeps an exact loop end in the loop it closes: with length 2, position 2
        // is loop 0 at t = 1, not loop 1 at t = 0. In a yoyo, position 3 is loop 1 at 0.5, and
        // position 4 mirrors to 0, back at the start value.
        double loop = Math.Ceiling(position / length) - 1;
        float t = (float)((position - loop * length) / length);
        return loopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - t : t;
    }

    void Notify(Action? callback, string what)
    {
        if (callback is null) return;
        // Unlike a setter, a throwing callback is only reported; the tween carries on.
        try { callback(); }
        catch (Exception ex) { system.Fault(what, ex); }
    }

    internal static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
}
