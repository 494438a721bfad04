using Raylib_cs;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Engine.UI;
using Image = TowerSweep.Engine.UI.Image;
using UiMaterial = TowerSweep.Engine.UI.Material;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// Draws an image's picture over its rectangle: nine-sliced when the picture has a border and the image
/// is full, cut to its fill otherwise (a bar from one edge, or a pie), with a cut-out material (or around a given hole) everywhere
/// but the cut-out rectangle, and with an outline material over a larger copy of itself in the outline colour. Everything is worked out in fractions of the rectangle (0 to 1, y up) and
/// carried to the window through its four corners, so turned and mirrored rectangles draw as they lie.
/// </summary>
internal sealed class ImagePainter(SpriteAtlas atlas)
{
    readonly Vector2[] canvasCorners = new Vector2[4];
    readonly Vector2[] fan = new Vector2[RadialFill.MaxPoints];
    Vector2 origin, across, up;
    Vector2 canvasOrigin, canvasAcross, canvasUp;

    public void Draw(Image image, UiMaterial? material, Color color, WindowSpace space)
    {
        var region = Place(image, space);
        if (material is not null && material.HasProperty(UiMaterial.CutOutCentre) && material.HasProperty(UiMaterial.CutOutSize))
        {
            DrawAround(region, color, material.GetVector(UiMaterial.CutOutCentre), material.GetVector(UiMaterial.CutOutSize));
            return;
        }
        if (material is not null && material.HasProperty(UiMaterial.OutlineColor)) DrawOutline(region, material, color.A, space);
        float fill = image.fillAmount;
        if (fill <= 0f) return;
        if (fill < 1f)
        {
            DrawFill(image, region, color, fill);
            return;
        }
        if (region.Border > 0f) DrawSliced(region, color);
        else Patch(region, color, 0f, 0f, 1f, 1f);
    }

    /// <summary>The image everywhere but inside the hole, a rectangle in canvas units.</summary>
    public void DrawAround(Image image, Rect hole, Color color, WindowSpace space)
    {
        var region = Place(image, space);
        DrawAround(region, color, new Vector4(hole.center, 0f, 0f), new Vector4(hole.size, 0f, 0f));
    }

    SpriteRegion Place(Image image, WindowSpace space)
    {
        image.rectTransform.GetCanvasCorners(canvasCorners);
        canvasOrigin = canvasCorners[0];
        canvasAcross = canvasCorners[1] - canvasCorners[0];
        canvasUp = canvasCorners[3] - canvasCorners[0];
        origin = space.ToWindow(canvasCorners[0]);
        across = space.ToWindow(canvasCorners[1]) - origin;
        up = space.ToWindow(canvasCorners[3]) - origin;
        return atlas.Find(image.sprite);
    }

    // The rectangle grown by the width on every side, drawn whole, then put back for the picture itself.
    void DrawOutline(SpriteRegion region, UiMaterial material, byte alpha, WindowSpace space)
    {
        var c = material.GetColor(UiMaterial.OutlineColor);
        var rim = new Color((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f), (byte)(c.a * alpha));
        float grow = material.GetFloat(UiMaterial.OutlineWidth) * space.Scale;
        var (o, a, u) = (origin, across, up);
        var da = a.Length() > 0f ? Vector2.Normalize(a) * grow : Vector2.Zero;
        var du = u.Length() > 0f ? Vector2.Normalize(u) * grow : Vector2.Zero;
        (origin, across, up) = (o - da - du, a + 2f * da, u + 2f * du);
        if (region.Border > 0f) DrawSliced(region, rim);
        else Patch(region, rim, 0f, 0f, 1f, 1f);
        (origin, across, up) = (o, a, u);
    }

    void DrawFill(Image image, SpriteRegion region, Color color, float fill)
    {
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal when image.fillOrigin == FillOrigin.Right:
                Patch(region, color, 1f - fill, 0f, 1f, 1f);
                break;
            case FillMethod.Horizontal:
                Patch(region, color, 0f, 0f, fill, 1f);
                break;
            case FillMethod.Vertical when image.fillOrigin == FillOrigin.Top:
                Patch(region, color, 0f, 1f - fill, 1f, 1f);
                break;
            case FillMethod.Vertical:
                Patch(region, color, 0f, 0f, 1f, fill);
                break;
            default:
                var (start, sweep) = image.GetRadialArc();
                int n = RadialFill.Fan(start, sweep, fan);
                for (int i = 1; i + 1 < n; i++)
                    QuadBatch.Quad(atlas.Texture.Id, color,
                        At(fan[0]), region.UvAt(fan[0].X, fan[0].Y),
                        At(fan[i]), region.UvAt(fan[i].X, fan[i].Y),
                        At(fan[i + 1]), region.UvAt(fan[i + 1].X, fan[i + 1].Y),
                        At(fan[i + 1]), region.UvAt(fan[i + 1].X, fan[i + 1].Y));
                break;
        }
    }

    // Corners keep the picture's border at its native size in canvas units; the middle stretches.
    void DrawSliced(SpriteRegion region, Color color)
    {
        float bu = Math.Min(region.Border / Math.Max(canvasAcross.Length(), 1e-3f), 0.5f);
        float bv = Math.Min(region.Border / Math.Max(canvasUp.Length(), 1e-3f), 0.5f);
        float bs = region.Border / region.Size.X, bt = region.Border / region.Size.Y;
        Span<float> u = [0f, bu, 1f - bu, 1f];
        Span<float> v = [0f, bv, 1f - bv, 1f];
        Span<float> s = [0f, bs, 1f - bs, 1f];
        Span<float> t = [0f, bt, 1f - bt, 1f];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                if (u[col + 1] > u[col] && v[row + 1] > v[row])
                    Patch(region, color, u[col], v[row], u[col + 1], v[row + 1], s[col], t[row], s[col + 1], t[row + 1]);
    }

    // The hole is given in canvas units; in the rectangle's fractions it is where the four bands stop.
    void DrawAround(SpriteRegion region, Color color, Vector4 centre, Vector4 size)
    {
        var lo = ToFraction(new Vector2(centre.X - size.X / 2f, centre.Y - size.Y / 2f));
        var hi = ToFraction(new Vector2(centre.X + size.X / 2f, centre.Y + size.Y / 2f));
        var min = Vector2.Clamp(Vector2.Min(lo, hi), Vector2.Zero, Vector2.One);
        var max = Vector2.Clamp(Vector2.Max(lo, hi), Vector2.Zero, Vector2.One);
        if (min.Y > 0f) Patch(region, color, 0f, 0f, 1f, min.Y);
        if (max.Y < 1f) Patch(region, color, 0f, max.Y, 1f, 1f);
        if (max.Y > min.Y)
        {
            if (min.X > 0f) Patch(region, color, 0f, min.Y, min.X, max.Y);
            if (max.X < 1f) Patch(region, color, max.X, min.Y, 1f, max.Y);
        }
    }

    Vector2 ToFraction(Vector2 canvas)
    {
        var d = canvas - canvasOrigin;
        float det = canvasAcross.X * canvasUp.Y - canvasUp.X * canvasAcross.Y;
        if (MathF.Abs(det) < 1e-9f) return Vector2.Zero;
        return new Vector2(d.X * canvasUp.Y - canvasUp.X * d.Y, canvasAcross.X * d.Y - d.X * canvasAcross.Y) / det;
    }

    void Patch(SpriteRegion region, Color color, float u0, float v0, float u1, float v1) =>
        Patch(region, color, u0, v0, u1, v1, u0, v0, u1, v1);

    void Patch(SpriteRegion region, Color color, float u0, float v0, float u1, float v1, float s0, float t0, float s1, float t1) =>
        QuadBatch.Quad(atlas.Texture.Id, color,
            At(u0, v1), region.UvAt(s0, t1),
            At(u0, v0), region.UvAt(s0, t0),
            At(u1, v0), region.UvAt(s1, t0),
            At(u1, v1), region.UvAt(s1, t1));

    Vector2 At(Vector2 fraction) => At(fraction.X, fraction.Y);

    Vector2 At(float u, float v) => origin + across * u + up * v;
}
