/*
 * Turns a local center and size into an oriented world box; both setters call ShapeChanged after
 * storing, and Place builds the shape from the matrix.
 */
namespace TowerSweep.Engine.Physics;

/// <summary>A box around <see cref="center"/> of <see cref="size"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 centerValue;
    Vector3 sizeValue = Vector3.One;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; ShapeChanged(); }
    }

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = value; ShapeChanged(); }
    }

    internal override WorldShape Place(in Matrix4x4 m)
    {
        float sx = AxisScale(m, 0, out var x), sy = AxisScale(m, 1, out var y), sz = AxisScale(m, 2, out var z);
        // A negative size acts like its positive: size -2 with sx 3 gives a half extent of 3.
        var half = Vector3.Abs(sizeValue) * 0.5f * new Vector3(sx, sy, sz);
        return WorldShape.Box(Vector3.Transform(centerValue, m), x, y, z, half);
    }
}
