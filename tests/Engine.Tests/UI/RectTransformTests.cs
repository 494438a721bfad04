/*
 * Checks how anchors, pivots and sizes become rectangles on the canvas, and how canvas, local and
 * screen coordinates convert into one another. The tests set layout values, then read CanvasRect,
 * Position or Contains, which reflect changes without a step except where the screen is resized.
 * They also cover the reverse path, in which a moved or reparented transform updates its layout
 * values. Computed rectangles and points are compared to two decimals, because scaling and
 * rotation leave small rounding errors.
 */
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;

namespace TowerSweep.Engine.Tests.UI;

public class RectTransformTests : UIFixture
{
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the canvas is the screen
    /// divided by it. For 1280 × 1024 the ratios are 0.667 and 0.948, so the canvas is 1920 × 1536.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080, 1f)]
    [InlineData(1280, 720, 1920, 1080, 0.6666667f)]
    [InlineData(2560, 1080, 2560, 1080, 1f)]
    [InlineData(1280, 1024, 1920, 1536, 0.6666667f)]
    public void Anchors_and_pivots_place_rectangles_on_the_canvas_of_each_screen(int screenW, int screenH, float w, float h, float scale)
    {
        var canvas = NewCanvas();
        var panel = RectTransform.Create("panel", canvas.transform);
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = Vector2.One;
        // On stretched anchors the size is added to the parent's, so -40 leaves a margin of 20 on
        // each side.
        panel.sizeDelta = new(-40, -40);
        var corner = RectTransform.Create("corner", canvas.transform);
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        corner.anchoredPosition = new(-10, -10);
        corner.sizeDelta = new(200, 100);
        var footer = RectTransform.Create("footer", panel.transform);
        footer.anchorMin = footer.anchorMax = footer.pivot = new(0.5f, 0f);
        footer.anchoredPosition = new(0, 30);
        footer.sizeDelta = new(300, 50);

        // Resizing after the layout is built proves that existing rectangles follow the new screen
        // at the next step.
        Screen.SetSize(screenW, screenH);
        Step();

        AssertPoint(new(w / 2, 50), new(footer.transform.Position.X, footer.transform.Position.Y));
        Assert.Equal(new Vector2(w, h), canvas.Size);
        Assert.Equal(scale, canvas.ScaleFactor, 5);
        AssertRect(new Rect(20, 20, w - 40, h - 40), panel.CanvasRect);
        AssertRect(new Rect(w - 210, h - 110, 200, 100), corner.CanvasRect);
        // The panel's bottom is at 20 and the footer sits 30 above it, hence y = 50.
        AssertRect(new Rect(w / 2 - 150, 50, 300, 50), footer.CanvasRect);
        AssertRect(new Rect(-150, 0, 300, 50), footer.rect);

        var screenCorner = new Vector2(screenW, screenH);
        // The screen corner is canvas point (w, h), and the pivot is at (w - 10, h - 10), so the
        // local point is (10, 10) at any scale.
        AssertPoint(new(10, 10), corner.ScreenToLocal(screenCorner));
        AssertPoint(screenCorner, corner.LocalToScreen(new(10, 10)));
        // A point exactly on the top-right corner counts as inside.
        Assert.True(corner.Contains(new(w - 10, h - 10)));
        Assert.False(corner.Contains(new(w - 5, h - 10)));
    }

    [Fact]
    public void A_panel_fitted_to_the_safe_area_by_anchors_is_inset_as_the_safe_area_says()
    {
        Screen.SetSize(2400, 1080);
        Screen.SafeArea = new ScreenRect(120, 30, 2160, 1020);
        var panel = RectTransform.Create("safe", NewCanvas().transform);
        var safe = Screen.SafeArea;
        // Anchors are fractions of the parent: 120 / 2400 = 0.05 on the left and 2280 / 2400 =
        // 0.95 on the right.
        panel.anchorMin = new(safe.x / Screen.Width, safe.y / Screen.Height);
        panel.anchorMax = new(safe.xMax / Screen.Width, safe.yMax / Screen.Height);
        panel.sizeDelta = Vector2.Zero;

        AssertRect(new Rect(120, 30, 2160, 1020), panel.CanvasRect);
    }

    [Fact]
    public void Moving_the_transform_directly_is_read_back_into_the_anchored_position()
    {
        var canvas = NewCanvas();
        var ring = Box("ring", canvas, new(300, 300), new(200, 200));
        var knob = Box("knob", ring, new(100, 100), new(50, 50));
        knob.anchorMin = knob.anchorMax = new(0.5f, 0.5f);
        knob.anchoredPosition = Vector2.Zero;

        ring.Position = new(800, 400);
        // The ring is anchored to the canvas's bottom-left corner, so both positions are the same
        // number.
        Assert.Equal(new Vector2(800, 400), ring.anchoredPosition);
        AssertPoint(new(800, 400), knob.Position);

        knob.transform.LocalPosition = new Vector3(30, -40, 0);
        Assert.Equal(new Vector2(30, -40), knob.anchoredPosition);
        AssertPoint(new(830, 360), knob.Position);
        AssertPoint(new(30, -40), ring.CanvasToLocal(knob.Position));

        // The ring grows around its central pivot, where the knob is anchored, so the knob must
        // not move.
        ring.sizeDelta = new(400, 400);
        Assert.Equal(new Vector2(30, -40), knob.anchoredPosition);
        AssertPoint(new(830, 360), knob.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_rectangle_where_it_was_on_screen()
    {
        var canvas = NewCanvas();
        var button = Box("Play Button", canvas, new(1500, 200), new(300, 120));
        var spot = RectTransform.Create("spotlight", button.transform);
        spot.anchorMin = Vector2.Zero;
        spot.anchorMax = Vector2.One;
        spot.sizeDelta = new(20, 20);
        var before = spot.CanvasRect;

        spot.transform.SetParent(canvas.transform);

        AssertRect(before, spot.CanvasRect);
        // The button covers (1350, 140) to (1650, 260), and the spotlight reaches 10 further on
        // each side.
        AssertRect(new Rect(1340, 130, 320, 140), spot.CanvasRect);
        button.anchoredPosition = new(100, 100);
        AssertRect(before, spot.CanvasRect);
    }

    /// <summary>
    /// A quarter turn makes the bar 50 wide and 200 tall, so (580, 500) would be a hit only if the
    /// turn were ignored.
    /// </summary>
    [Theory]
    [InlineData(500, 580, true)]
    [InlineData(580, 500, false)]
    [InlineData(500, 420, true)]
    public void Turned_rectangles_catch_points_in_their_turned_shape(float x, float y, bool inside)
    {
        var bar = Box("bar", NewCanvas(), new(500, 500), new(200, 50));
        bar.transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Assert.Equal(inside, bar.Contains(new(x, y)));
        AssertRect(new Rect(475, 400, 50, 200), bar.CanvasRect);
    }
}
