/*
 * Checks the painted sprite sheet against the catalogue, probes a few shapes, and confirms that
 * sizes and advert pictures resolve. The pixel tests read one shared sheet through Alpha, which
 * takes coordinates relative to a region. The last test starts a game host and looks up the sprite
 * names its advert card really uses.
 */
using TowerSweep.Desktop.Pictures;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Tests;

public class SpriteSheetTests
{
    static readonly SpriteSheet Sheet = SpriteSheet.Paint();

    /// <summary>
    /// Reads the fourth byte of an RGBA pixel as 0 to 1. Coordinates count from the region's corner
    /// and may be negative, which is how the rim is reached.
    /// </summary>
    static float Alpha(SpriteSheet.Region r, int x, int y) => Sheet.Pixels[((r.Y + y) * SpriteSheet.Width + r.X + x) * 4 + 3] / 255f;

    [Fact]
    public void Every_catalogue_picture_is_painted_in_its_own_place_with_a_clear_rim_around_it()
    {
        // The lookup throws if a catalogue entry has no region, so a missing picture fails here.
        var regions = SpriteCatalog.All.Select(e => (e, r: Sheet.Regions[e.Name])).ToList();
        foreach (var (e, r) in regions)
        {
            Assert.Equal((e.Width, e.Height), (r.Width, r.Height));
            int painted = 0;
            for (int y = 0; y < r.Height; y++)
                for (int x = 0; x < r.Width; x++)
                    if (Alpha(r, x, y) > 0.5f) painted++;
            // More than a twentieth of the area must be mostly opaque: for 256 × 128 that is over
            // 1638 pixels.
            Assert.True(painted > r.Width * r.Height / 20, $"'{e.Name}' is nearly empty");
            // The rim outside the region stays clear, so smooth scaling never picks up a neighbour.
            for (int x = -SpriteSheet.Padding; x < r.Width + SpriteSheet.Padding; x++)
                Assert.Equal(0f, Alpha(r, x, -1));
        }
        var all = Sheet.Regions.Values.ToList();
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
            {
                var (a, b) = (all[i], all[j]);
                // Two rectangles are apart if, on either axis, one ends at least Padding before
                // the other begins. A region at X 0 and 128 wide needs its right neighbour at 128
                // + Padding or beyond, unless they are apart vertically.
                bool apart = a.X + a.Width + SpriteSheet.Padding <= b.X || b.X + b.Width + SpriteSheet.Padding <= a.X
                    || a.Y + a.Height + SpriteSheet.Padding <= b.Y || b.Y + b.Height + SpriteSheet.Padding <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap");
            }
    }

    [Theory]
    [InlineData("circle", 0, 0, false)]
    [InlineData("circle", 64, 64, true)]
    [InlineData("ring", 64, 64, false)]
    [InlineData("ring", 64, 7, true)]
    [InlineData("panel", 0, 0, false)]
    [InlineData("panel", 32, 1, true)]
    public void Shapes_are_solid_inside_and_clear_outside(string name, int x, int y, bool solid)
    {
        float a = Alpha(Sheet.Regions[name], x, y);
        // An alpha between 0.1 and 0.9 fails either way, so probe points must keep off the
        // softened edges.
        Assert.True(solid ? a > 0.9f : a < 0.1f, $"'{name}' at ({x}, {y}) has alpha {a}");
    }

    [Fact]
    public void Registered_sizes_let_images_take_their_pictures_native_size()
    {
        // Sizes are looked up through static methods, so the reset comes before registering, to
        // keep earlier state out of the result.
        ClassState.Reset(typeof(Sprites).Assembly);
        SpriteAtlas.RegisterSizes();
        Assert.True(Sprites.TryGetSize("gun.rifle", out var size));
        Assert.Equal(new System.Numerics.Vector2(256, 128), size);
        Assert.False(Sprites.TryGetSize(SpriteSheet.Missing, out _));
    }

    [Fact]
    public void Every_picture_the_advert_card_asks_for_is_painted()
    {
        using var data = new TempFolder();
        using var host = TowerSweep.Game.Hosting.GameHost.Start(new TowerSweep.Game.Hosting.GameHostOptions { AdsProfile = "normal", DataFolder = data.Path });
        host.Step();
        // Inactive objects are included so that hidden parts of the card are checked too. Images
        // without a sprite ask for nothing and are skipped; the rest are listed by name so a
        // failure shows which picture is missing.
        var missing = host.World.FindObjects<Image>(includeInactive: true)
            .Where(i => InAdCard(i.transform) && i.sprite is not null && !Sheet.Regions.ContainsKey(i.sprite))
            .Select(i => i.name + ": " + i.sprite);
        Assert.Empty(missing);
    }

    /// <summary>
    /// Climbs from the object itself through its parents, so the card's own image counts; past the
    /// root the parent is null and the answer is false.
    /// </summary>
    static bool InAdCard(Transform? t)
    {
        for (; t is not null; t = t.parent)
            if (t.gameObject.Name == "Ad Card") return true;
        return false;
    }
}
