namespace TowerSweep.Engine.Rendering;

/// <summary>A sphere in world space that holds a whole shape, for view tests.</summary>
public readonly record struct BoundingSphere(Vector3 center, float radius);
