namespace TowerSweep.Engine.Physics;

/// <summary>
/// Moves its object by simple physics each fixed step: gravity, forces, drag, contact with the ground and
/// with solid colliders, and sleep once still. Colliders on the object and its children move with it.
/// A kinematic body is moved only by its transform and ignores gravity and forces until switched back.
/// </summary>
public sealed class Rigidbody : Component
{
    const float SleepSpeed = 0.1f;
    const float SleepSpin = 0.15f;
    const float SleepDelay = 0.5f;

    internal readonly List<Collider> colliders = new();
    internal PhysicsWorld? physics;
    internal int seenVersion = -1;
    internal Transform? seenParent;
    internal int depth;
    internal Vector3 pendingPosition;
    internal Quaternion pendingRotation;
    internal Vector3 force, torque;
    Vector3 linear, angular;
    float massValue = 1f;
    bool kinematic;
    bool sleeping;
    float stillTime;

    public bool useGravity = true;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    /// <summary>Spin damping per second.</summary>
    public float angularDrag = 0.05f;

    public float mass
    {
        get => massValue;
        set
        {
            if (value > 0f && float.IsFinite(value)) massValue = value;
            else Debug.LogError($"Rigidbody on '{name}': mass {value} ignored, it must be above 0");
        }
    }

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            linear = angular = force = torque = Vector3.Zero;
            if (!value) WakeUp();
        }
    }

    public Vector3 velocity
    {
        get => linear;
        set
        {
            if (!PhysicsWorld.CheckFinite(value, "velocity", this)) return;
            linear = value;
            WakeUp();
        }
    }

    /// <summary>Spin in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => angular;
        set
        {
            if (!PhysicsWorld.CheckFinite(value, "angularVelocity", this)) return;
            angular = value;
            WakeUp();
        }
    }

    public Vector3 position => transform.Position;

    /// <summary>The middle of the attached colliders, or the object's position without any.</summary>
    public Vector3 worldCenterOfMass
    {
        get
        {
            if (colliders.Count == 0) return transform.Position;
            var sum = Vector3.Zero;
            foreach (var c in colliders)
            {
                c.Refresh();
                sum += c.shape.Center;
            }
            return sum / colliders.Count;
        }
    }

    public bool IsSleeping => sleeping;
    internal bool Simulated => physics is not null && !kinematic && !sleeping;

    public void WakeUp()
    {
        sleeping = false;
        stillTime = 0f;
    }

    public void Sleep()
    {
        sleeping = true;
        linear = angular = force = torque = Vector3.Zero;
    }

    public void AddForce(Vector3 amount, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || !PhysicsWorld.CheckFinite(amount, "force", this)) return;
        switch (mode)
        {
            case ForceMode.Force: force += amount; break;
            case ForceMode.Acceleration: force += amount * massValue; break;
            case ForceMode.Impulse: linear += amount / massValue; break;
            default: linear += amount; break;
        }
        WakeUp();
    }

    /// <summary>Pushes at a world point: the body moves as with <see cref="AddForce"/> and spins about its centre.</summary>
    public void AddForceAtPosition(Vector3 amount, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || !PhysicsWorld.CheckFinite(amount, "force", this) || !PhysicsWorld.CheckFinite(point, "force position", this)) return;
        AddForce(amount, mode);
        AddTorque(Vector3.Cross(point - worldCenterOfMass, amount), mode);
    }

    public void AddTorque(Vector3 amount, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || !PhysicsWorld.CheckFinite(amount, "torque", this)) return;
        float inertia = mode is ForceMode.Force or ForceMode.Impulse ? Inertia() : 1f;
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Acceleration: torque += amount / inertia; break;
            default: angular += amount / inertia; break;
        }
        WakeUp();
    }

    public override void OnEnable() => PhysicsWorld.Of(World.Require()).Add(this);

    public override void OnDisable() => physics?.Remove(this);

    /// <summary>Solid-sphere inertia from the size of the attached colliders.</summary>
    float Inertia()
    {
        float r = 0.05f;
        foreach (var c in colliders)
        {
            c.Refresh();
            var e = c.shape.Bounds.Extents;
            r = MathF.Max(r, MathF.Max(e.X, MathF.Max(e.Y, e.Z)));
        }
        return 0.4f * massValue * r * r;
    }

    internal void Integrate(float dt, Vector3 gravity)
    {
        var t = transform;
        var pos = t.Position;
        var rot = t.Rotation;
        var com = worldCenterOfMass;
        linear += ((useGravity ? gravity : Vector3.Zero) + force / massValue) * dt;
        angular += torque * dt;
        force = torque = Vector3.Zero;
        linear /= 1f + MathF.Max(0f, drag) * dt;
        angular /= 1f + MathF.Max(0f, angularDrag) * dt;

        float spin = angular.Length();
        var turn = spin > 1e-6f ? Quaternion.CreateFromAxisAngle(angular / spin, spin * dt) : Quaternion.Identity;
        pendingRotation = Quaternion.Normalize(turn * rot);
        pendingPosition = com + linear * dt + Vector3.Transform(pos - com, turn);
    }

    internal void Commit()
    {
        var t = transform;
        t.Position = pendingPosition;
        t.Rotation = pendingRotation;
        Settled();
    }

    /// <summary>Brings the colliders up to the transform the physics just wrote, so that write does not count as an outside move.</summary>
    internal void Settled()
    {
        foreach (var c in colliders) c.Refresh();
        _ = transform.LocalToWorld;
        seenVersion = transform.Version;
    }

    internal void Push(Vector3 delta)
    {
        transform.Position += delta;
        Settled();
    }

    /// <summary>Stops motion into a contact and rubs off some of the sliding speed.</summary>
    internal void Touch(Vector3 normal, float friction, float spinDamping)
    {
        float into = Vector3.Dot(linear, normal);
        if (into < 0f)
        {
            linear -= normal * into;
            var slide = linear - normal * Vector3.Dot(linear, normal);
            float speed = slide.Length();
            float drop = friction * -into;
            linear -= speed > drop ? slide / speed * drop : slide;
        }
        angular *= spinDamping;
    }

    internal void UpdateSleep(float dt)
    {
        if (linear.LengthSquared() < SleepSpeed * SleepSpeed && angular.LengthSquared() < SleepSpin * SleepSpin)
        {
            stillTime += dt;
            if (stillTime >= SleepDelay) Sleep();
        }
        else stillTime = 0f;
    }
}
