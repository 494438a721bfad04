/*
 * Holds a corner and a size as an immutable value and computes the edges, corners and centre from
 * them on each read, without checking the size's sign.
 */
namespace TowerSweep.Engine.UI;

/// <summary>An axis-aligned rectangle, y up: (x, y) is the bottom-left corner.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    /// <summary>
    /// The corners must come ordered, since nothing sorts them: (2, 3) to (5, 7) gives size 3 × 4,
    /// but swapped they give a negative size that contains no point.
    /// </summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Edges count as inside.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// <summary>
    /// Touching counts: spans 0 to 10 and 10 to 15 overlap at 10.
    /// </summary>
    public bool Overlaps(Rect other) => other.xMax >= x && other.x <= xMax && other.yMax >= y && other.y <= yMax;

    public override string ToString() => $"({x}, {y}, {width} × {height})";
}
