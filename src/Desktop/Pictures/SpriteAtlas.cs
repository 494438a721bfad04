using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using Image = Raylib_cs.Image;

namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// The painted sprite sheet on the GPU, looked up by picture name. An unknown name draws the magenta
/// checker and is reported once; an image without a picture draws from the white square.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    readonly Dictionary<string, SpriteRegion> regions = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public SpriteAtlas(SpriteSheet sheet)
    {
        fixed (byte* data = sheet.Pixels)
        {
            var image = new Image { Data = data, Width = SpriteSheet.Width, Height = sheet.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        var texel = new Vector2(1f / SpriteSheet.Width, 1f / sheet.Height);
        foreach (var (name, r) in sheet.Regions)
            regions[name] = new SpriteRegion(new Vector2(r.X, r.Y) * texel, new Vector2(r.X + r.Width, r.Y + r.Height) * texel, new Vector2(r.Width, r.Height), r.Border);
        // Sample the middle of the white square only, so smoothing never reaches its clear rim.
        var white = sheet.Regions[WhiteName];
        var mid = new Vector2(white.X + white.Width / 2f, white.Y + white.Height / 2f) * texel;
        White = new SpriteRegion(mid, mid, new Vector2(white.Width, white.Height), 0f);
        Missing = regions[SpriteSheet.Missing];
    }

    const string WhiteName = "white";

    public Texture2D Texture { get; }
    public SpriteRegion White { get; }
    public SpriteRegion Missing { get; }

    /// <summary>Gives the engine the catalogue's sizes, so images can take their picture's native size.</summary>
    public static void RegisterSizes()
    {
        foreach (var e in SpriteCatalog.All) Sprites.Register(e.Name, e.Width, e.Height);
    }

    public SpriteRegion Find(string? name)
    {
        if (name is null or WhiteName) return White;
        if (regions.TryGetValue(name, out var region)) return region;
        if (reported.Add(name)) Debug.LogError($"sprite '{name}' is not one the window can draw; showing a placeholder");
        return Missing;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
