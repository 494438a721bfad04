using TowerSweep.Engine;

namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// Paints a picture from distance functions, layer over layer, with edges smoothed by the distance
/// itself (half a pixel either side). Colours are kept premultiplied while painting.
/// </summary>
public sealed class SpritePainter
{
    readonly Vector4[] pixels;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Lays the shape over what is painted, in the colour.</summary>
    public SpritePainter Fill(Func<Vector2, float> distance, Color color) =>
        Cover(p => Math.Clamp(0.5f - distance(p), 0f, 1f), color);

    /// <summary>Lays the colour over what is painted with a coverage of its own (0 to 1) at each point.</summary>
    public SpritePainter Cover(Func<Vector2, float> coverage, Color color)
    {
        var c = new Vector4(color.r * color.a, color.g * color.a, color.b * color.a, color.a);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float k = coverage(new Vector2(x + 0.5f, y + 0.5f));
                if (k <= 0f) continue;
                ref var dst = ref pixels[y * Width + x];
                var src = c * k;
                dst = src + dst * (1f - src.W);
            }
        return this;
    }

    /// <summary>Rubs the shape out of what is painted.</summary>
    public SpritePainter Cut(Func<Vector2, float> distance)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float k = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (k > 0f) pixels[y * Width + x] *= 1f - k;
            }
        return this;
    }

    /// <summary>The shape in its colour over a rim of the outline colour <paramref name="rim"/> pixels wide.</summary>
    public SpritePainter Outlined(Func<Vector2, float> distance, Color fill, Color outline, float rim) =>
        Fill(p => distance(p) - rim, outline).Fill(distance, fill);

    /// <summary>The alpha at a pixel, 0 to 1.</summary>
    public float AlphaAt(int x, int y) => pixels[y * Width + x].W;

    /// <summary>
    /// Straight (not premultiplied) RGBA bytes, rows from the top. Fully clear pixels take the colour of
    /// a painted neighbour, so smooth scaling does not pull dark fringes in from the clear border.
    /// </summary>
    public void CopyTo(Span<byte> rgba, int stride, int atX, int atY)
    {
        var colours = new Vector3[pixels.Length];
        var known = new bool[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.W <= 0f) continue;
            colours[i] = new Vector3(p.X, p.Y, p.Z) / p.W;
            known[i] = true;
        }
        for (int pass = 0; pass < 2; pass++) Bleed(colours, known);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                int o = (atY + y) * stride + (atX + x) * 4;
                var c = Vector3.Clamp(colours[i], Vector3.Zero, Vector3.One) * 255f;
                rgba[o] = (byte)(c.X + 0.5f);
                rgba[o + 1] = (byte)(c.Y + 0.5f);
                rgba[o + 2] = (byte)(c.Z + 0.5f);
                rgba[o + 3] = (byte)(Math.Clamp(pixels[i].W, 0f, 1f) * 255f + 0.5f);
            }
    }

    void Bleed(Vector3[] colours, bool[] known)
    {
        var grown = (bool[])known.Clone();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                if (known[i]) continue;
                var sum = Vector3.Zero;
                int n = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || !known[ny * Width + nx]) continue;
                        sum += colours[ny * Width + nx];
                        n++;
                    }
                if (n == 0) continue;
                colours[i] = sum / n;
                grown[i] = true;
            }
        Array.Copy(grown, known, known.Length);
    }
}
