namespace TowerSweep.Engine.Physics;

/// <summary>Where a collider stands in the <see cref="BroadPhase"/>: its cell range, or the list of large colliders.</summary>
internal struct GridEntry
{
    public int x0, z0, x1, z1;
    public int largeAt;
    public bool placed, large;
    /// <summary>Its transform moved since its shape was last built.</summary>
    public bool stale;
    /// <summary>Its shape was rebuilt since it was last put in its cells.</summary>
    public bool queued;
}
