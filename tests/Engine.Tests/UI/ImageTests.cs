/*
 * Checks Image geometry, sprite sizing and material use by setting properties and reading the
 * results back directly, without drawing or stepping a frame. Most tests start from the same 200 ×
 * 100 bar, so expected numbers can be worked out from its size. The sprite test also relies on the
 * log kept by the base fixture.
 */
using TowerSweep.Engine.UI;

namespace TowerSweep.Engine.Tests.UI;

public class ImageTests : UIFixture
{
    /// <summary>
    /// With the pivot in the middle, the local rectangle runs from (-100, -50) to (100, 50), and
    /// fill rectangles are given in that space.
    /// </summary>
    Image Bar() => ImageBox("bar", NewCanvas(), new(500, 500), new(200, 100));

    /// <summary>
    /// A quarter from the left is 50 wide at x = -100, and from the right it begins at 100 - 50 =
    /// 50. An origin that doesn't fit the axis falls back to left or bottom. Amounts are clamped,
    /// so 1.5 fills everything and -1 gives zero width, while a radial fill keeps the full
    /// rectangle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, -100, -50, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 50, -50, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Top, 0.5f, -100, -50, 100, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Left, 0.5f, -100, -50, 200, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, -100, 0, 200, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, -100, -50, 200, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -1f, -100, -50, 0, 100)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 0.3f, -100, -50, 200, 100)]
    public void A_bar_shows_its_fill_amount_from_its_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var bar = Bar();
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = amount;

        Assert.Equal(new Rect(x, y, w, h), bar.GetFillRect());
        Assert.InRange(bar.fillAmount, 0f, 1f);
    }

    /// <summary>
    /// Angles are in degrees, with right at 0, top at 90 and bottom at 270. Clockwise sweeps are
    /// negative, so a clockwise quarter is -90.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Bottom, true, 0.25f, 270f, -90f)]
    [InlineData(FillOrigin.Top, false, 0.5f, 90f, 180f)]
    [InlineData(FillOrigin.Right, true, 1f, 0f, -360f)]
    public void A_pie_starts_at_its_origin_edge_and_sweeps_its_fill_amount(FillOrigin origin, bool clockwise, float amount, float start, float sweep)
    {
        var pie = Bar();
        pie.fillMethod = FillMethod.Radial360;
        pie.fillOrigin = origin;
        pie.fillClockwise = clockwise;
        pie.fillAmount = amount;

        Assert.Equal((start, sweep), pie.GetRadialArc());
    }

    [Fact]
    public void Native_size_comes_from_the_sprite_registry_and_an_unknown_sprite_is_reported()
    {
        Sprites.Register("gun_ak", 320, 128);
        var icon = Bar();
        icon.sprite = "gun_ak";
        icon.SetNativeSize();
        Assert.Equal(new Vector2(320, 128), icon.rectTransform.sizeDelta);

        // An unknown name must leave the size from the earlier sprite in place and log an error
        // instead of throwing.
        icon.sprite = "gun_missing";
        icon.SetNativeSize();
        Assert.Equal(new Vector2(320, 128), icon.rectTransform.sizeDelta);
        Assert.Contains(log, l => l.StartsWith("error:") && l.Contains("gun_missing"));
    }

    [Fact]
    public void A_material_copy_changes_apart_from_its_source()
    {
        var shared = Graphic.DefaultMaterial;
        var mask = new Material(shared);
        mask.SetVector(Material.CutOutCentre, new Vector4(960, 540, 0, 0));
        mask.SetFloat("_StencilComp", 6);
        mask.SetColor("_Tint", Color.red);

        // The default material is shared between graphics, so a value leaking into it from the
        // copy would alter other images.
        Assert.False(shared.HasProperty(Material.CutOutCentre));
        Assert.Equal(0f, shared.GetFloat("_StencilComp"));
        Assert.Equal(6f, mask.GetFloat("_StencilComp"));
        Assert.Equal(new Vector4(960, 540, 0, 0), mask.GetVector(Material.CutOutCentre));
        Assert.Equal(Color.red, mask.GetColor("_Tint"));

        var image = Bar();
        Assert.Same(shared, image.MaterialForRendering);
        image.material = mask;
        Assert.Same(mask, image.MaterialForRendering);
    }
}
