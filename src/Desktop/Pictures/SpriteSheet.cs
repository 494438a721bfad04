namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// Every picture of the catalogue painted and packed into one RGBA image (rows from the top), so the
/// whole interface draws from a single texture. Also holds the placeholder shown for unknown names:
/// a magenta and black checker.
/// </summary>
public sealed class SpriteSheet
{
    public const int Width = 1024;
    /// <summary>Clear pixels around each picture, so smooth scaling never reads a neighbour.</summary>
    public const int Padding = 3;
    public const string Missing = "(missing)";
    const int CheckerSize = 32;

    readonly Dictionary<string, Region> regions = new(StringComparer.Ordinal);

    /// <summary>Where a picture lies in the sheet, in pixels, and its unstretched border.</summary>
    public readonly record struct Region(int X, int Y, int Width, int Height, int Border);

    SpriteSheet(byte[] pixels, int height)
    {
        Pixels = pixels;
        Height = height;
    }

    public byte[] Pixels { get; }
    public int Height { get; }
    public IReadOnlyDictionary<string, Region> Regions => regions;

    public static SpriteSheet Paint() => Paint(SpriteCatalog.All);

    /// <summary>A sheet painted before, read back with its regions.</summary>
    public static SpriteSheet From(byte[] pixels, int height, IReadOnlyDictionary<string, Region> regions)
    {
        if (pixels.Length != Width * height * 4) throw new ArgumentException("the pixels do not fill the sheet");
        if (!regions.ContainsKey(Missing)) throw new ArgumentException("the sheet has no placeholder");
        var sheet = new SpriteSheet(pixels, height);
        foreach (var (name, r) in regions)
        {
            if (r.X < 0 || r.Y < 0 || r.Width <= 0 || r.Height <= 0 || r.X + r.Width > Width || r.Y + r.Height > height)
                throw new ArgumentException($"picture '{name}' lies outside the sheet");
            sheet.regions[name] = r;
        }
        return sheet;
    }

    public static SpriteSheet Paint(IReadOnlyList<SpriteCatalog.Entry> entries)
    {
        var order = entries.OrderByDescending(e => e.Height).ThenBy(e => e.Name, StringComparer.Ordinal).ToList();
        var placed = new List<(SpriteCatalog.Entry entry, int x, int y)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var e in order.Append(new SpriteCatalog.Entry(Missing, CheckerSize, CheckerSize, 0, Checker)))
        {
            if (e.Width + 2 * Padding > Width) throw new ArgumentException($"picture '{e.Name}' is wider than the sheet");
            if (x + e.Width + Padding > Width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            placed.Add((e, x, y));
            x += e.Width + Padding;
            shelf = Math.Max(shelf, e.Height);
        }
        int height = (y + shelf + Padding + 3) / 4 * 4;
        var sheet = new SpriteSheet(new byte[Width * height * 4], height);
        // Pictures lie apart in the sheet, so they can be painted side by side.
        Parallel.ForEach(placed, p =>
        {
            var painter = new SpritePainter(p.entry.Width, p.entry.Height);
            p.entry.Paint(painter);
            painter.CopyTo(sheet.Pixels, Width * 4, p.x, p.y);
        });
        foreach (var (entry, px, py) in placed)
        {
            if (!sheet.regions.TryAdd(entry.Name, new Region(px, py, entry.Width, entry.Height, Math.Min(entry.Border, Math.Min(entry.Width, entry.Height) / 2))))
                throw new ArgumentException($"two pictures are named '{entry.Name}'");
        }
        return sheet;
    }

    static void Checker(SpritePainter p)
    {
        var magenta = new Engine.Color(1f, 0f, 1f);
        p.Fill(_ => -1f, Engine.Color.black);
        p.Cover(q => ((int)(q.X / 8) + (int)(q.Y / 8)) % 2 == 0 ? 1f : 0f, magenta);
    }
}
