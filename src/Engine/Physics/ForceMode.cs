namespace TowerSweep.Engine.Physics;

/// <summary>How a pushed amount reaches a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next physics step and divided by mass.</summary>
    Force,
    /// <summary>An acceleration over the next step, regardless of mass.</summary>
    Acceleration,
    /// <summary>A momentary push in newton-seconds, divided by mass.</summary>
    Impulse,
    /// <summary>A direct change of velocity, regardless of mass.</summary>
    VelocityChange,
}
