namespace TowerSweep.Engine.Physics;

/// <summary>A sphere around <see cref="center"/>; the radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;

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

    internal override WorldShape Place(in Matrix4x4 m)
    {
        float scale = MathF.Max(AxisScale(m, 0, out _), MathF.Max(AxisScale(m, 1, out _), AxisScale(m, 2, out _)));
        var c = Vector3.Transform(centerValue, m);
        return WorldShape.Rounded(c, c, MathF.Abs(radiusValue) * scale);
    }
}
