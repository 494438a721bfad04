/*
 * Prepares one frame of the interface as three flat lists of ready arguments, then replays them
 * through raylib. The constructor does the costly part once: it collects the draw list, converts
 * canvas rectangles to window pixels and sorts the graphics into pictures, pies and texts. Submit
 * may then run for any number of frames until Dispose frees the text memory.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;
using UiImage = TowerSweep.Engine.UI.Image;

namespace TowerSweep.Desktop.Bench;

/// <summary>
/// The yardstick for the interface: the same pictures and texts as a frame of the UI renderer, worked
/// out once, then drawn by bare DrawTexturePro and DrawTextEx calls (pie fills as plain sectors).
/// </summary>
internal sealed unsafe class RawUi : IDisposable
{
    readonly List<(Rectangle source, Rectangle target, Color color)> pictures = new();
    readonly List<(Vector2 centre, float radius, float start, float end, Color color)> pies = new();
    /// <summary>
    /// text points to unmanaged UTF-8 memory that this object owns, so Submit has no string to
    /// convert while it is being timed.
    /// </summary>
    readonly List<(Font font, nint text, Vector2 at, float size, Color color)> texts = new();
    readonly Texture2D atlas;

    public RawUi(UISystem ui, SpriteAtlas sprites, FontBook fonts)
    {
        atlas = sprites.Texture;
        var items = new List<UIDrawItem>();
        ui.CollectDrawList(items);
        var space = new WindowSpace(ui.ScaleFactor, Screen.Height);
        // Turns atlas coordinates from fractions into pixels, the unit DrawTexturePro takes: 0.25
        // of a 1024 pixel wide atlas is 256.
        var texel = new Vector2(atlas.Width, atlas.Height);
        foreach (var item in items)
        {
            var r = item.Graphic.rectTransform.CanvasRect;
            var topLeft = space.ToWindow(new Vector2(r.xMin, r.yMax));
            var size = new Vector2(r.width, r.height) * space.Scale;
            var c = item.Graphic.color;
            var color = Rendering.LitShader.ToBytes(c.WithAlpha(item.Alpha));
            if (item.Graphic is Text t)
            {
                var face = fonts.For(t.fontSize * space.Scale);
                texts.Add((face.Font, Marshal.StringToCoTaskMemUTF8(t.text), topLeft, t.fontSize * space.Scale, color));
                continue;
            }
            // A graphic that is neither a Text nor an Image fails on this cast.
            var image = (UiImage)item.Graphic;
            var region = sprites.Find(image.sprite);
            var uv0 = region.Uv0 * texel;
            var uv1 = region.Uv1 * texel;
            if (image.fillMethod == FillMethod.Radial360 && image.fillAmount < 1f)
            {
                // Angles are in degrees, starting at -90. A fill of 0.25 sweeps from -90 to 0, and
                // 0.5 from -90 to 90. The radius comes from the width alone.
                pies.Add((topLeft + size / 2f, size.X / 2f, -90f, -90f + 360f * image.fillAmount, color));
                continue;
            }
            // Source and target shrink by the same share, so a partly filled bar is cropped, not
            // squashed: at 0.5 a 200 pixel wide bar shows the left half of its picture over 100
            // pixels. A full radial image also lands here, with 1.
            float shown = image.fillAmount;
            pictures.Add((new Rectangle(uv0.X, uv0.Y, (uv1.X - uv0.X) * shown, uv1.Y - uv0.Y), new Rectangle(topLeft.X, topLeft.Y, size.X * shown, size.Y), color));
        }
    }

    public int Count => pictures.Count + pies.Count + texts.Count;

    public void Submit()
    {
        // Drawn grouped by kind, so texts end up above pies and pies above pictures, whatever
        // their places in the draw list.
        foreach (var (source, target, color) in pictures) Raylib.DrawTexturePro(atlas, source, target, Vector2.Zero, 0f, color);
        foreach (var (centre, radius, start, end, color) in pies) Raylib.DrawCircleSector(centre, radius, start, end, 24, color);
        foreach (var (font, text, at, size, color) in texts) Raylib.DrawTextEx(font, (sbyte*)text, at, size, 0f, color);
    }

    public void Dispose()
    {
        // The list keeps the freed pointers, so Submit must not be called after this.
        foreach (var t in texts) Marshal.FreeCoTaskMem(t.text);
    }
}
