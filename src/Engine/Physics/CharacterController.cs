namespace TowerSweep.Engine.Physics;

/// <summary>
/// An upright capsule that moves only when told to: <see cref="Move"/> slides it along solid colliders and
/// the ground, climbs ledges up to <see cref="stepOffset"/> and reports what it touched. It also acts as a
/// solid collider for others (rays, triggers, bodies). Loose (non-kinematic) bodies do not block it.
/// </summary>
public sealed class CharacterController : Collider
{
    const int MaxSubSteps = 16;
    const int PushPasses = 4;
    // How far a push may carry the capsule before the colliders near it are gathered again.
    const float ReachMargin = 0.5f;

    Vector3 centerValue = new(0f, 1f, 0f);
    float radiusValue = 0.5f;
    float heightValue = 2f;
    float fallSpeed;

    /// <summary>Highest ledge, in metres above the feet, that a move climbs instead of stopping at.</summary>
    public float stepOffset = 0.3f;
    /// <summary>Steepest surface in degrees that counts as ground.</summary>
    public float slopeLimit = 45f;
    /// <summary>Contact margin: surfaces this close count as touched.</summary>
    public float skinWidth = 0.02f;

    /// <summary>Middle of the capsule in local space; the default stands it on the object's origin.</summary>
    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; ShapeChanged(); }
    }

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; ShapeChanged(); }
    }

    public float height
    {
        get => heightValue;
        set { heightValue = value; ShapeChanged(); }
    }

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>Displacement of the last move divided by the frame time.</summary>
    public Vector3 velocity { get; private set; }

    public CollisionFlags collisionFlags { get; private set; }

    internal override WorldShape Place(in Matrix4x4 m)
    {
        float sx = AxisScale(m, 0, out _), sy = AxisScale(m, 1, out _), sz = AxisScale(m, 2, out _);
        return CapsuleCollider.Capsule(Vector3.Transform(centerValue, m), Vector3.UnitY, MathF.Abs(heightValue) * sy, MathF.Abs(radiusValue) * MathF.Max(sx, sz));
    }

    /// <summary>Moves by the world-space motion as far as the colliders allow. An inactive controller does not move.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!PhysicsWorld.CheckFinite(motion, "motion", this) || physics is null || slot < 0) return CollisionFlags.None;
        var t = Tf;
        Refresh();
        var start = t.Position;
        var startShape = shape;
        float stride = MathF.Max(startShape.Radius * 0.5f, 0.05f);
        int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / stride), 1, MaxSubSteps);
        var stepMotion = motion / steps;
        var pos = start;
        var flags = CollisionFlags.None;
        for (int i = 0; i < steps; i++)
        {
            pos += stepMotion;
            flags |= PushOut(ref pos, start, startShape);
        }
        t.Position = pos;
        Refresh();
        velocity = Time.deltaTime > 0f ? (pos - start) / Time.deltaTime : Vector3.Zero;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>Walks at a horizontal speed (metres per second) this frame, falling under gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (!PhysicsWorld.CheckFinite(speed, "speed", this) || physics is null) return false;
        float dt = Time.deltaTime;
        fallSpeed += physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        if (isGrounded && fallSpeed < 0f) fallSpeed = 0f;
        return isGrounded;
    }

    CollisionFlags PushOut(ref Vector3 pos, Vector3 start, in WorldShape startShape)
    {
        var flags = CollisionFlags.None;
        float groundCos = MathF.Cos(Math.Clamp(slopeLimit, 0f, 89f) * MathX.Deg2Rad);
        float skin = MathF.Max(0f, skinWidth);
        var offset = pos - start;
        var probe = WorldShape.Rounded(startShape.A + offset, startShape.B + offset, startShape.Radius + skin);
        var near = physics!.broad;
        near.Sync();
        // What a gather found serves every pass whose probe it still covers: nothing else moves meanwhile.
        bool gathered = false;
        for (int pass = 0; pass < PushPasses; pass++)
        {
            var before = pos;
            float foot = probe.Bottom + skin;
            if (physics.HasGround && foot - physics.GroundHeight < skin)
            {
                flags |= CollisionFlags.Below;
                if (foot < physics.GroundHeight) Shift(ref pos, ref probe, new Vector3(0f, physics.GroundHeight - foot, 0f));
            }
            if (!gathered || !near.Covers(probe.Bounds))
            {
                near.Near(probe.Bounds, ReachMargin);
                near.KeepSolidInCover(group);
                gathered = true;
            }
            for (int i = 0; i < near.Count; i++)
            {
                var c = near[i];
                if (!probe.Bounds.Intersects(c.shape.Bounds) || c.body is { isKinematic: false }) continue;
                if (!ContactTests.Contact(probe, c.shape, out var n, out float depth)) continue;
                depth -= skin;
                var side = n.Y >= groundCos ? CollisionFlags.Below : n.Y <= -groundCos ? CollisionFlags.Above : CollisionFlags.Sides;
                flags |= side;
                if (depth <= 0f) continue;
                foot = probe.Bottom + skin;
                float ledge = c.shape.Bounds.Max.Y - foot;
                if (side == CollisionFlags.Sides && ledge > 0f && ledge <= stepOffset) Shift(ref pos, ref probe, new Vector3(0f, ledge, 0f));
                else if (side == CollisionFlags.Below) Shift(ref pos, ref probe, new Vector3(0f, depth / n.Y, 0f));
                else Shift(ref pos, ref probe, n * depth);
                // Pushed past what was gathered: gather again for the colliders still to come.
                if (!near.Covers(probe.Bounds))
                {
                    near.Near(probe.Bounds, ReachMargin, c.slot);
                    near.KeepSolidInCover(group);
                    gathered = false;
                    i = -1;
                }
            }
            if (pos == before) break;
        }
        return flags;
    }

    static void Shift(ref Vector3 pos, ref WorldShape probe, Vector3 delta)
    {
        pos += delta;
        probe.Translate(delta);
    }
}
