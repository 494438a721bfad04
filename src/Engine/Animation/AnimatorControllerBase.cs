namespace TowerSweep.Engine.Animation;

/// <summary>What an animator runs: a controller, or an override set over one.</summary>
public abstract class AnimatorControllerBase
{
    public abstract string Name { get; }

    /// <summary>The state machines and parameters.</summary>
    public abstract AnimatorController Definition { get; }

    /// <summary>The clip that plays where the controller names <paramref name="original"/>.</summary>
    public abstract AnimationClip? Resolve(AnimationClip? original);

    /// <summary>Changes whenever a clip swap changes, so animators refresh their clips.</summary>
    internal abstract int Version { get; }
}
