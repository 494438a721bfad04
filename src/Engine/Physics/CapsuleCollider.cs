namespace TowerSweep.Engine.Physics;

/// <summary>
/// A capsule around <see cref="center"/>: <see cref="height"/> end to end (caps included) along
/// <see cref="axis"/>, <see cref="radius"/> across.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;
    float heightValue = 2f;
    CapsuleAxis axisValue = CapsuleAxis.Y;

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

    public CapsuleAxis axis
    {
        get => axisValue;
        set { axisValue = value; ShapeChanged(); }
    }

    internal override WorldShape Place(in Matrix4x4 m)
    {
        int along = (int)axisValue;
        float lengthScale = AxisScale(m, along, out var dir);
        float across = MathF.Max(AxisScale(m, (along + 1) % 3, out _), AxisScale(m, (along + 2) % 3, out _));
        return Capsule(Vector3.Transform(centerValue, m), dir, MathF.Abs(heightValue) * lengthScale, MathF.Abs(radiusValue) * across);
    }

    /// <summary>A capsule shape from its middle, unit axis, full height and radius.</summary>
    internal static WorldShape Capsule(Vector3 middle, Vector3 dir, float height, float radius)
    {
        float halfCore = MathF.Max(0f, height * 0.5f - radius);
        return WorldShape.Rounded(middle - dir * halfCore, middle + dir * halfCore, radius);
    }
}
