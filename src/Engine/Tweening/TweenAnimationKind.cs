namespace TowerSweep.Engine.Tweening;

public enum TweenAnimationKind
{
    /// <summary>World position.</summary>
    Move,
    LocalMove,
    /// <summary>Local scale.</summary>
    Scale,
    /// <summary>World rotation, from and to in Euler degrees.</summary>
    Rotate,
    /// <summary>A value reached through <see cref="TweenAnimation.UseChannel(Func{Vector3}, Action{Vector3})"/>: a fade, an anchored move.</summary>
    Custom,
}
