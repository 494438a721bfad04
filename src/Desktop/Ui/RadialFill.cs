namespace TowerSweep.Desktop.Ui;

/// <summary>
/// The part of a rectangle a pie fill shows, as a fan around its centre. Points are fractions of the
/// rectangle (0 to 1, y up) and angles are measured as if it were square, so 45 degrees meets a corner
/// whatever its shape.
/// </summary>
public static class RadialFill
{
    /// <summary>Most points a fan can have: the centre, the two edge points and four corners.</summary>
    public const int MaxPoints = 7;

    static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// Writes the fan into <paramref name="points"/> (centre first, then the outline in the sweep's
    /// direction) and returns how many points it has; fewer than 3 means nothing shows.
    /// </summary>
    public static int Fan(float startDegrees, float sweepDegrees, Span<Vector2> points)
    {
        float extent = Math.Min(MathF.Abs(sweepDegrees), 360f);
        if (extent <= 0f || !float.IsFinite(startDegrees)) return 0;
        float direction = sweepDegrees < 0f ? -1f : 1f;

        Span<float> cornerAt = stackalloc float[4];
        int corners = 0;
        for (int k = 0; k < 4; k++)
        {
            float along = Mod((45f + 90f * k - startDegrees) * direction, 360f);
            if (along > 0f && along < extent) cornerAt[corners++] = along;
        }
        cornerAt[..corners].Sort();

        int n = 0;
        points[n++] = Centre;
        points[n++] = Edge(startDegrees);
        for (int i = 0; i < corners; i++) points[n++] = Edge(startDegrees + direction * cornerAt[i]);
        points[n++] = Edge(startDegrees + direction * extent);
        return n;
    }

    /// <summary>Where a ray from the centre at this angle leaves the square.</summary>
    static Vector2 Edge(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float reach = 0.5f / Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Vector2.Clamp(Centre + d * reach, Vector2.Zero, Vector2.One);
    }

    static float Mod(float x, float m) => x - m * MathF.Floor(x / m);
}
