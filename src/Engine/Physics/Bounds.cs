/*
 * Stores two opposite corners and derives center, size and extents from them on demand. Nothing
 * reorders the corners, so callers must keep Min at or below Max on each axis for the tests to
 * hold.
 */
namespace TowerSweep.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds
{
    public Vector3 Min;
    public Vector3 Max;

    public Bounds(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public static Bounds FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public readonly Vector3 Center => (Min + Max) * 0.5f;
    public readonly Vector3 Size => Max - Min;
    public readonly Vector3 Extents => (Max - Min) * 0.5f;

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>
    /// Inclusive comparisons make boxes that only share a face count as meeting: X ranges 0..1 and
    /// 1..2 intersect.
    /// </summary>
    public readonly bool Intersects(in Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public readonly Bounds Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public void Translate(Vector3 delta)
    {
        Min += delta;
        Max += delta;
    }

    /// <summary>Slab test of a ray given as origin and per-axis inverse direction; true when it enters before maxDistance.</summary>
    internal readonly bool HitByRay(Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // The latest slab entry, raised to 0 when the origin is already inside, must not pass the
        // earliest exit. Entries 2, 3, 1 with exits 5, 6, 9 and maxDistance 4 give 3 <= 4, a hit;
        // maxDistance 2 gives a miss.
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit;
    }

    public override readonly string ToString() => $"Bounds({Min} .. {Max})";
}
