using TowerSweep.Engine;
using static TowerSweep.Desktop.Pictures.Sdf;

namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// The loading screen's two backgrounds, white to be tinted by the screen's colour and stretched over it:
/// "loading_hub", a skyline under a sky that darkens upwards, and "loading_level", a floor plan's grid.
/// </summary>
public static class LoadingPictures
{
    const int Width = 320;
    const int Height = 180;

    public static IReadOnlyList<SpriteCatalog.Entry> All { get; } =
    [
        new("loading_hub", Width, Height, 0, Skyline),
        new("loading_level", Width, Height, 0, FloorPlan),
    ];

    static void Sky(SpritePainter p) =>
        p.Cover(q => 1f, Color.white.WithAlpha(0.55f)).Cover(q => q.Y / Height, Color.white.WithAlpha(0.45f));

    static void Skyline(SpritePainter p)
    {
        Sky(p);
        var roofs = new[] { 120f, 96f, 132f, 84f, 110f, 70f, 124f, 100f, 90f, 116f };
        for (int i = 0; i < roofs.Length; i++)
        {
            float x = 16f + i * 32f, top = roofs[i];
            p.Fill(q => Box(q, new(x, (top + Height) / 2f), new(14f, (Height - top) / 2f)), new Color(0.3f, 0.3f, 0.36f));
        }
    }

    static void FloorPlan(SpritePainter p)
    {
        Sky(p);
        var line = Color.white.WithAlpha(0.6f);
        for (float x = 20f; x < Width; x += 40f) p.Fill(q => MathF.Abs(q.X - x) - 0.6f, line);
        for (float y = 20f; y < Height; y += 40f) p.Fill(q => MathF.Abs(q.Y - y) - 0.6f, line);
        p.Fill(q => Box(q, new(160f, 90f), new(60f, 34f), 4f), Color.white.WithAlpha(0.35f));
    }
}
