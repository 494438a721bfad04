namespace TowerSweep.Engine.Tweening;

/// <summary>
/// A tween set up by the scene and kept for replaying: a panel's slide, a button's pulse.
/// The tween is made on first use and made again if something killed it.
/// </summary>
public sealed class TweenAnimation : Component
{
    Func<Vector3>? channelGet;
    Action<Vector3>? channelSet;
    Action? raiseCompleted;
    Tween tween;
    bool fromCaptured;
    bool reportedNoChannel;

    public TweenAnimationKind kind = TweenAnimationKind.Move;
    /// <summary>The transform moved; its own when unset.</summary>
    public Transform? target;
    public Vector3 from;
    public Vector3 to;
    /// <summary>Start from the value found the first time the tween is made, instead of <see cref="from"/>.</summary>
    public bool fromCurrent;
    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    public bool autoPlay = true;
    /// <summary>Plays in all (-1: forever).</summary>
    public int loops = 1;
    public LoopType loopType = LoopType.Restart;
    public bool realTime;

    /// <summary>Raised each time it reaches its end going forward (and on <see cref="Complete"/>).</summary>
    public event Action? Completed;

    /// <summary>The tween behind it, made now if needed.</summary>
    public Tween Tween => Ensure();

    public bool IsPlaying => tween.IsPlaying;

    /// <summary>Tweens a value of the caller's instead of the transform; sets the kind to custom.</summary>
    public void UseChannel(Func<Vector3> getter, Action<Vector3> setter)
    {
        kind = TweenAnimationKind.Custom;
        channelGet = getter;
        channelSet = setter;
        tween.Kill();
    }

    /// <summary>A two-value channel (an anchored position) carried in x and y of from and to.</summary>
    public void UseChannel(Func<Vector2> getter, Action<Vector2> setter) =>
        UseChannel(() => new Vector3(getter(), 0), v => setter(new Vector2(v.X, v.Y)));

    /// <summary>A one-value channel (an opacity) carried in x of from and to.</summary>
    public void UseChannel(Func<float> getter, Action<float> setter) =>
        UseChannel(() => new Vector3(getter(), 0, 0), v => setter(v.X));

    public override void Start()
    {
        if (autoPlay) Ensure().Play();
    }

    /// <summary>Plays on in the direction it last went.</summary>
    public void Play() => Ensure().Play();
    public void Pause() => tween.Pause();
    public void PlayForward() => Ensure().PlayForward();
    public void PlayBackwards() => Ensure().PlayBackwards();
    /// <summary>Back to the start value, paused.</summary>
    public void Rewind() => Ensure().Rewind();
    /// <summary>From the start again, delay included.</summary>
    public void Restart() => Ensure().Restart();
    /// <summary>Jumps to the end and raises <see cref="Completed"/>.</summary>
    public void Complete() => Ensure().Complete();

    public override void OnDestroy() => tween.Kill();

    Tween Ensure()
    {
        if (tween.IsActive) return tween;
        var t = target ?? transform;
        if (kind == TweenAnimationKind.Custom && (channelGet is null || channelSet is null))
        {
            if (!reportedNoChannel) Debug.LogError($"tween animation on '{name}' is custom but has no channel; it does nothing");
            reportedNoChannel = true;
            return default;
        }
        if (fromCurrent && !fromCaptured)
        {
            from = kind switch
            {
                TweenAnimationKind.Move => t.Position,
                TweenAnimationKind.LocalMove => t.LocalPosition,
                TweenAnimationKind.Scale => t.LocalScale,
                TweenAnimationKind.Rotate => t.EulerAngles,
                _ => channelGet!(),
            };
            fromCaptured = true;
        }
        var made = kind switch
        {
            TweenAnimationKind.Move => t.MoveTo(to, duration),
            TweenAnimationKind.LocalMove => t.LocalMoveTo(to, duration),
            TweenAnimationKind.Scale => t.ScaleTo(to, duration),
            TweenAnimationKind.Rotate => t.RotateTo(to, duration),
            _ => Tweens.To(channelGet!, channelSet!, to, duration),
        };
        raiseCompleted ??= () => Completed?.Invoke();
        tween = made.From(from).SetEase(ease).SetDelay(delay).SetLoops(loops, loopType).SetUpdate(realTime)
            .SetAutoKill(false).SetTarget(this).OnComplete(raiseCompleted);
        tween.Pause();
        return tween;
    }
}
