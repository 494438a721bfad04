/*
 * Paints the area map's buildings, plates and badge as stacks of signed-distance shapes, later
 * fills covering earlier ones. SpriteCatalog copies All into its own list, and a picture is
 * painted only when its entry's delegate is run with a SpritePainter. The open and locked versions
 * of a building share one method and differ only in the Palette passed in. Coordinates are
 * absolute pixels chosen for the entry's size, so changing a size means moving its shapes by hand.
 */
using TowerSweep.Engine;
using static TowerSweep.Desktop.Pictures.Sdf;

namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// The area map's pictures, each carrying its own colours (leave the image white):
/// <list type="bullet">
/// <item>Buildings seen from the street, lit at dusk when open and a dark silhouette when locked:
/// "map.news", "map.bank", "map.hotel" and "map.news.locked", "map.bank.locked", "map.hotel.locked".</item>
/// <item>Name plates under a building: "plate.unlocked" (gold rim) and "plate.locked" (grey, with a padlock).</item>
/// <item>"icon.target": the red enemy badge over an open area.</item>
/// </list>
/// </summary>
public static class MapPictures
{
    /// <summary>
    /// The building methods centre their main shapes on x = 112, half this width, and stand them on
    /// y = 282, so a 3 px ink rim still fits above the bottom edge at 288.
    /// </summary>
    const int BuildingWidth = 224;
    const int BuildingHeight = 288;

    static readonly Color Ink = Color.FromBytes(16, 18, 26, 230);
    static readonly Color Gold = Color.FromBytes(236, 186, 58);

    /// <summary>Walls, shaded walls, windows and the building's own accent.</summary>
    readonly record struct Palette(Color Wall, Color Shade, Color Window, Color Accent);

    static readonly Palette Dark = new(Color.FromBytes(52, 58, 72), Color.FromBytes(40, 45, 56), Color.FromBytes(68, 76, 94), Color.FromBytes(62, 68, 84));
    static readonly Palette News = new(Color.FromBytes(78, 98, 128), Color.FromBytes(56, 72, 96), Color.FromBytes(255, 214, 120), Color.FromBytes(206, 48, 48));
    /// <summary>
    /// This initialiser reads Gold, and static initialisers run in the order they are written, so
    /// Gold has to stay declared above it.
    /// </summary>
    static readonly Palette Bank = new(Color.FromBytes(222, 212, 192), Color.FromBytes(178, 166, 142), Color.FromBytes(126, 176, 224), Gold);
    static readonly Palette Hotel = new(Color.FromBytes(186, 104, 82), Color.FromBytes(140, 74, 58), Color.FromBytes(255, 196, 110), Color.FromBytes(246, 236, 218));

    public static IReadOnlyList<SpriteCatalog.Entry> All { get; } =
    [
        Building("map.news", p => NewsBuilding(p, News)),
        Building("map.news.locked", p => NewsBuilding(p, Dark)),
        Building("map.bank", p => BankTower(p, Bank)),
        Building("map.bank.locked", p => BankTower(p, Dark)),
        Building("map.hotel", p => HotelTower(p, Hotel)),
        Building("map.hotel.locked", p => HotelTower(p, Dark)),
        new("plate.unlocked", 320, 72, 0, p => Plate(p, Color.FromBytes(20, 24, 34, 235), Gold)),
        new("plate.locked", 320, 72, 0, LockedPlate),
        new("icon.target", 96, 96, 0, Target),
    ];

    static SpriteCatalog.Entry Building(string name, Action<SpritePainter> paint) => new(name, BuildingWidth, BuildingHeight, 0, paint);

    static void NewsBuilding(SpritePainter p, Palette c)
    {
        // Math.Min unites distance shapes. The wall (y 82 to 282) and roof ledge (y 69 to 83)
        // overlap by a pixel, which leaves no seam between them.
        Func<Vector2, float> body = q => Math.Min(Box(q, new(112, 182), new(82, 100)), Box(q, new(112, 76), new(88, 7), 2f));
        // Taking 3 from the distance grows the shape by 3 px, so the ink painted first remains
        // visible as a rim once the wall covers its middle.
        p.Fill(q => body(q) - 3f, Ink).Fill(body, c.Wall);
        p.Fill(q => Box(q, new(170, 182), new(24, 98)), c.Shade);
        p.Fill(q => Box(q, new(112, 108), new(82, 11)), c.Accent);
        p.Fill(q => Windows(q, new(44, 134), new(22, 21), 7, 6, new(7, 6)), c.Window);
        p.Fill(q => Box(q, new(112, 268), new(17, 14), 3f), Ink);
        // Degrees 200 to 340 pass through 270, the bottom, which gives a bowl open upwards; its
        // lowest point, y = 56 + 20 = 76, lies over the roof ledge.
        p.Fill(q => Arc(q, new(68, 56), 20f, 5f, 200f, 340f), c.Shade);
        p.Fill(q => Segment(q, new(68, 58), new(68, 69), 3f), c.Shade);
        p.Fill(q => Segment(q, new(156, 69), new(156, 16), 3f), c.Shade);
        p.Fill(q => Circle(q, new(156, 14), 5f), c.Accent);
    }

    static void BankTower(SpritePainter p, Palette c)
    {
        Vector2[] pediment = [new(16, 244), new(208, 244), new(112, 212)];
        Func<Vector2, float> body = q => Math.Min(
            Math.Min(Box(q, new(112, 150), new(58, 112)), Math.Min(Box(q, new(112, 34), new(42, 8)), Box(q, new(112, 20), new(24, 8)))),
            Math.Min(Box(q, new(112, 262), new(98, 20)), Polygon(q, pediment)));
        p.Fill(q => body(q) - 3f, Ink).Fill(body, c.Wall);
        // The far end at y = -4 is above the picture, so the top edge cuts the spire and hides its
        // round cap.
        p.Fill(q => Segment(q, new(112, 12), new(112, -4), 3f), c.Accent);
        p.Fill(q => Box(q, new(150, 150), new(20, 110)), c.Shade);
        p.Fill(q => Windows(q, new(64, 54), new(16, 18), 6, 8, new(5, 6)), c.Window);
        p.Fill(q => Box(q, new(112, 244), new(98, 3)), c.Accent);
        // A one-row window grid doubles as a colonnade: bars 8 by 26 px, 34 px apart, centred on x
        // = 45, 79, 113, 147 and 181.
        p.Fill(q => Windows(q, new(28, 250), new(34, 30), 5, 1, new(4, 13)), c.Shade);
        p.Fill(q => Circle(q, new(112, 230), 6f), c.Accent);
    }

    static void HotelTower(SpritePainter p, Palette c)
    {
        Func<Vector2, float> body = q => Math.Min(Box(q, new(112, 150), new(52, 132)), Box(q, new(112, 264), new(86, 18)));
        p.Fill(q => body(q) - 3f, Ink).Fill(body, c.Wall);
        p.Fill(q => Box(q, new(144, 150), new(20, 130)), c.Shade);
        p.Fill(q => Windows(q, new(70, 28), new(21, 22), 4, 10, new(6, 7)), c.Window);
        for (int i = 0; i < 10; i++)
        {
            // The 22 px step must match the window rows. Row 0's windows end at y = 39 + 7 = 46
            // and this ledge spans 44.5 to 49.5, so it is painted after them to cover their feet.
            float y = 47f + 22f * i;
            p.Fill(q => Box(q, new(112, y), new(58, 2.5f)), c.Accent);
        }
        p.Fill(q => Box(q, new(112, 10), new(40, 9), 3f), c.Accent);
        p.Fill(q => Box(q, new(112, 272), new(30, 10), 3f), Ink);
        p.Fill(q => Box(q, new(112, 256), new(40, 4)), c.Accent);
    }

    /// <summary>A grid of window boxes: <paramref name="columns"/> × <paramref name="rows"/> cells from <paramref name="origin"/>.</summary>
    static float Windows(Vector2 q, Vector2 origin, Vector2 cell, int columns, int rows, Vector2 half)
    {
        var local = q - origin;
        // Only the window of the cell holding q is measured, since equal cells with centred
        // windows make it the nearest one. With the news grid, q = (100, 150) gives local (56,
        // 16), column 2, row 0, and a window centred on (99, 144.5). Clamping makes points outside
        // the grid measure to its border windows instead of repeating the pattern.
        float i = Math.Clamp(MathF.Floor(local.X / cell.X), 0, columns - 1);
        float j = Math.Clamp(MathF.Floor(local.Y / cell.Y), 0, rows - 1);
        return Box(q, origin + new Vector2((i + 0.5f) * cell.X, (j + 0.5f) * cell.Y), half, 1.5f);
    }

    static void Plate(SpritePainter p, Color fill, Color rim) =>
        p.Outlined(q => Box(q, new(160, 36), new(154, 30), 16f), fill, rim, 3f);

    static void LockedPlate(SpritePainter p)
    {
        var grey = Color.FromBytes(150, 156, 170);
        Plate(p, Color.FromBytes(30, 32, 40, 230), Color.FromBytes(92, 98, 112));
        // The half ring ends at (32, 30) and (48, 30), where the two legs start; they run down to
        // y = 36, inside the lock's body, which begins at y = 34.
        p.Fill(q => Arc(q, new(40, 30), 8f, 4f, 0f, 180f), grey);
        p.Fill(q => Math.Min(Segment(q, new(32, 30), new(32, 36), 4f), Segment(q, new(48, 30), new(48, 36), 4f)), grey);
        p.Fill(q => Box(q, new(40, 44), new(13, 10), 3f), grey);
    }

    static void Target(SpritePainter p)
    {
        var c = new Vector2(48, 48);
        p.Fill(q => Circle(q, c, 45f), Color.FromBytes(110, 14, 18));
        // Painted from the outside in: this disc leaves 5 px of the darker one showing as a rim,
        // and the white marks come last.
        p.Fill(q => Circle(q, c, 40f), Color.FromBytes(214, 44, 44));
        p.Fill(q => Ring(q, c, 24f, 5f), Color.white);
        p.Fill(q => Math.Min(Segment(q, c - new Vector2(34, 0), c + new Vector2(34, 0), 3f), Segment(q, c - new Vector2(0, 34), c + new Vector2(0, 34), 3f)), Color.white);
        p.Fill(q => Circle(q, c, 6f), Color.white);
    }
}
