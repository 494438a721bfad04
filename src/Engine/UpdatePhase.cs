namespace TowerSweep.Engine;

/// <summary>Which per-frame callback the world's update walk calls.</summary>
internal enum UpdatePhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}
