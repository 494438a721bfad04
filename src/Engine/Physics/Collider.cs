namespace TowerSweep.Engine.Physics;

/// <summary>
/// Base of the collider shapes: solid or trigger, switched on and off by <see cref="Component.Enabled"/>.
/// Static unless a <see cref="Rigidbody"/> sits on its object or a parent; the world shape follows the
/// transform (position, rotation and scale).
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    internal WorldShape shape;
    internal int id;
    internal int slot = -1;
    internal Rigidbody? body;
    /// <summary>The topmost object above (or at) this one carrying a body or a character controller; null when static.</summary>
    internal GameObject? group;
    internal PhysicsWorld? physics;
    internal GridEntry grid;
    /// <summary>The next collider on the same transform, which tells them all when it moves.</summary>
    internal Collider? nextOnTransform;
    Transform? tf;
    Transform? seenParent;
    int seenVersion = -1;
    bool shapeDirty = true;

    /// <summary>World-space box around the shape.</summary>
    public Bounds bounds
    {
        get
        {
            Refresh();
            return shape.Bounds;
        }
    }

    /// <summary>The body that moves this collider, or null when it is static.</summary>
    public Rigidbody? attachedRigidbody => body;

    internal Transform Tf => tf ??= transform;
    internal bool Moves => group is not null;

    /// <summary>Casts a ray against this collider alone (it need not be enabled).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!PhysicsQuery.TryDirection(direction, out var dir) || !(maxDistance >= 0f)) return false;
        Refresh();
        if (!RayTests.Cast(shape, origin, dir, maxDistance, 0f, out float t, out var normal)) return false;
        hit = new RaycastHit { point = origin + dir * t, normal = normal, distance = t, collider = this };
        return true;
    }

    public sealed override void OnEnable() => PhysicsWorld.Of(World.Require()).Add(this);

    public sealed override void OnDisable() => physics?.Remove(this);

    /// <summary>The shape placed by the transform's local-to-world matrix.</summary>
    internal abstract WorldShape Place(in Matrix4x4 placement);

    /// <summary>Call when a shape setting changes.</summary>
    protected void ShapeChanged()
    {
        shapeDirty = true;
        if (slot >= 0) physics?.broad.MayHaveMoved(this);
    }

    internal void TransformMoved() => physics?.broad.MayHaveMoved(this);

    /// <summary>Rebuilds the world shape when the transform or a setting changed since the last look.</summary>
    internal void Refresh()
    {
        var t = Tf;
        if (!shapeDirty && t.Version == seenVersion) return;
        shapeDirty = false;
        seenVersion = t.Version;
        shape = Place(t.LocalToWorld);
        physics?.broad.ShapeMoved(this);
        if (!ReferenceEquals(t.parent, seenParent))
        {
            seenParent = t.parent;
            physics?.AttachmentChanged(this);
        }
    }

    internal static float AxisScale(in Matrix4x4 m, int axis, out Vector3 direction)
    {
        var row = axis == 0 ? new Vector3(m.M11, m.M12, m.M13) : axis == 1 ? new Vector3(m.M21, m.M22, m.M23) : new Vector3(m.M31, m.M32, m.M33);
        float len = row.Length();
        direction = len > 1e-9f ? row / len : axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        return len;
    }
}
