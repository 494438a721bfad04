namespace TowerSweep.Engine.Tweening;

/// <summary>
/// Handle of a running tween, set up by chaining: <c>t.MoveTo(p, 0.5f).SetEase(Ease.OutQuad).SetUpdate(true)</c>.
/// Tweens start at once on the game clock with <see cref="Ease.OutQuad"/>, capture their start value when
/// their delay ends, and are killed when they complete (unless told otherwise). A handle kept after the
/// tween is gone is inert: calls do nothing.
/// </summary>
public readonly struct Tween
{
    readonly TweenCore? core;
    readonly int id;

    internal Tween(TweenCore core)
    {
        this.core = core;
        id = core.id;
    }

    TweenCore? Live => core is not null && core.id == id && !core.killed ? core : null;

    public bool IsActive => Live is not null;
    public bool IsPlaying => Live?.playing ?? false;
    public bool IsComplete => Live?.complete ?? false;
    /// <summary>Seconds played, across loops, not counting the delay.</summary>
    public float Elapsed => (float)(Live?.position ?? 0);
    public float Duration => Live?.duration ?? 0f;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) c.ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (Live is { } c)
        {
            c.delay = Math.Max(0f, seconds);
            if (!c.started) c.delayLeft = c.delay;
        }
        return this;
    }

    /// <summary>True: the tween runs on real time, so it moves while the game clock is stopped.</summary>
    public Tween SetUpdate(bool realTime)
    {
        if (Live is { } c) c.realTime = realTime;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (-1: forever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.loops = count == 0 ? 1 : count;
            c.loopType = type;
        }
        return this;
    }

    /// <summary>What <see cref="Tweens.Kill"/> finds it by; a destroyed engine object as target ends it.</summary>
    public Tween SetTarget(object target)
    {
        if (Live is { } c) c.target = target;
        return this;
    }

    /// <summary>False keeps it alive when complete, so it can be rewound and played again.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Live is { } c) c.autoKill = autoKill;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Live is { } c) c.onComplete = callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        if (Live is { } c) c.onUpdate = callback;
        return this;
    }

    /// <summary>Starts from this value instead of the value found when it starts.</summary>
    public Tween From(float value) => SetFrom(new Vector4(value, 0, 0, 0));
    public Tween From(Vector2 value) => SetFrom(new Vector4(value, 0, 0));
    public Tween From(Color value) => SetFrom(TweenCore.ToVector(value));

    /// <summary>For a rotation, Euler degrees.</summary>
    public Tween From(Vector3 value) => Live?.channel == TweenChannel.Rotation ? From(MathX.Euler(value)) : SetFrom(new Vector4(value, 0));

    public Tween From(Quaternion rotation)
    {
        if (Live is { } c)
        {
            c.fromRotation = rotation;
            c.hasFrom = true;
        }
        return this;
    }

    public void Play() => Live?.Play();
    public void Pause() { if (Live is { } c) c.playing = false; }
    public void PlayForward() => Live?.PlayForward();
    /// <summary>Plays from where it is back towards the start.</summary>
    public void PlayBackwards() => Live?.PlayBackwards();
    /// <summary>Back to the start value, paused; the delay applies again.</summary>
    public void Rewind() => Live?.Rewind();
    /// <summary>Rewinds and plays from the start, delay included.</summary>
    public void Restart() => Live?.Restart();
    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete() => Live?.Complete();
    /// <summary>Ends it where it is, or at its end with its completion callback when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    internal Tween SetEnd(Vector4 value)
    {
        if (Live is { } c) c.to = value;
        return this;
    }

    internal Tween SetEnd(Quaternion rotation)
    {
        if (Live is { } c) c.toRotation = rotation;
        return this;
    }

    Tween SetFrom(Vector4 value)
    {
        if (Live is { } c)
        {
            c.from = value;
            c.hasFrom = true;
        }
        return this;
    }
}
