namespace TowerSweep.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world. Spheres and capsules are a core segment A..B swollen by Radius
/// (a sphere has A == B); a box is an oriented box around Center with unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector3 A, B;
    public float Radius;
    public Vector3 Center, AxisX, AxisY, AxisZ, Half;
    public Bounds Bounds;

    public static WorldShape Rounded(Vector3 a, Vector3 b, float radius)
    {
        var s = new WorldShape { A = a, B = b, Radius = radius, Center = (a + b) * 0.5f };
        var r = new Vector3(radius);
        s.Bounds = new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        return s;
    }

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        var s = new WorldShape { IsBox = true, Center = center, AxisX = axisX, AxisY = axisY, AxisZ = axisZ, Half = half };
        var reach = Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;
        s.Bounds = new Bounds(center - reach, center + reach);
        s.A = s.B = center;
        return s;
    }

    /// <summary>Shifts the whole shape, as when a body is pushed out of a contact.</summary>
    public void Translate(Vector3 delta)
    {
        A += delta;
        B += delta;
        Center += delta;
        Bounds.Translate(delta);
    }

    /// <summary>Height of the lowest point.</summary>
    public readonly float Bottom => IsBox ? Bounds.Min.Y : MathF.Min(A.Y, B.Y) - Radius;

    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    /// <summary>Signed distance from a point to the box (negative inside) and the outward direction there.</summary>
    public readonly float BoxDistance(Vector3 p, out Vector3 normal)
    {
        var local = ToLocal(p);
        var q = Vector3.Abs(local) - Half;
        if (q.X > 0 || q.Y > 0 || q.Z > 0)
        {
            var outside = Vector3.Max(q, Vector3.Zero) * Sign(local);
            float d = outside.Length();
            normal = ToWorldDirection(outside / d);
            return d;
        }
        int axis = q.X >= q.Y && q.X >= q.Z ? 0 : q.Y >= q.Z ? 1 : 2;
        float along = axis == 0 ? local.X : axis == 1 ? local.Y : local.Z;
        normal = Axis(axis) * (along < 0 ? -1f : 1f);
        return axis == 0 ? q.X : axis == 1 ? q.Y : q.Z;
    }

    /// <summary>
    /// The signed distance of <see cref="BoxDistance"/> without the direction, for searches that only compare
    /// distances: the same value, at about half the work.
    /// </summary>
    public readonly float BoxGap(Vector3 p)
    {
        var q = Vector3.Abs(ToLocal(p)) - Half;
        if (q.X > 0 || q.Y > 0 || q.Z > 0) return Vector3.Max(q, Vector3.Zero).Length();
        return MathF.Max(q.X, MathF.Max(q.Y, q.Z));
    }

    static Vector3 Sign(Vector3 v) => new(v.X < 0 ? -1f : 1f, v.Y < 0 ? -1f : 1f, v.Z < 0 ? -1f : 1f);
}
