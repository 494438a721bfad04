namespace TowerSweep.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>Surface normal at the point, facing the ray.</summary>
    public Vector3 normal;
    /// <summary>Distance from the ray's origin along its direction.</summary>
    public float distance;
    public Collider? collider;

    public readonly GameObject? gameObject => collider?.gameObject;
    public readonly Transform? transform => collider?.transform;
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
