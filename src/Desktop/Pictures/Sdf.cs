namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// Signed distances to simple shapes, negative inside, in pixels, with y pointing down the picture.
/// Angles are in degrees, counter-clockwise as seen on screen, 0 pointing right.
/// </summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A box of the given half size with corners rounded by <paramref name="round"/>.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float round = 0f)
    {
        round = Math.Min(round, Math.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - round;
    }

    /// <summary>A thick line from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + t * ab) - 0.5f * width;
    }

    public static float Ring(Vector2 p, Vector2 centre, float radius, float width) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - 0.5f * width;

    /// <summary>Part of a ring from one angle to another (counter-clockwise), with round ends.</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float width, float fromDegrees, float toDegrees)
    {
        var d = p - centre;
        float angle = MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
        float along = fromDegrees + Mod(angle - fromDegrees, 360f);
        if (along <= toDegrees) return Ring(p, centre, radius, width);
        return Math.Min(Vector2.Distance(p, OnCircle(centre, radius, fromDegrees)), Vector2.Distance(p, OnCircle(centre, radius, toDegrees))) - 0.5f * width;
    }

    /// <summary>Any simple polygon: the distance to its nearest edge, negative inside by the crossing rule.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[j], b = points[i];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = Math.Min(nearest, Vector2.DistanceSquared(p, a + t * ab));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        float d = MathF.Sqrt(nearest);
        return inside ? -d : d;
    }

    /// <summary>The point at an angle on a circle, angles as on screen.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return centre + radius * new Vector2(MathF.Cos(a), -MathF.Sin(a));
    }

    static float Mod(float x, float m) => x - m * MathF.Floor(x / m);
}
