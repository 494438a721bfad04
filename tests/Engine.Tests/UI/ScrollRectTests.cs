/*
 * Exercises ScrollRect with real pointer input and by setting its normalized position. The
 * constructor builds the list anew for each test, after the base fixture has prepared the screen
 * and UI system. The content is 800 units taller than the view, so vertical position 1 is the top
 * and 0 is 800 units further up.
 */
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;

namespace TowerSweep.Engine.Tests.UI;

public class ScrollRectTests : UIFixture
{
    readonly ScrollRect scroll;
    readonly RectTransform content;
    readonly List<string> clicks;

    // A 400 × 400 list at (800..1200, 300..700) holding a 400 × 1200 column, shown from its top.
    public ScrollRectTests()
    {
        var view = ImageBox("Guns List", NewCanvas(), new(1000, 500), new(400, 400));
        scroll = view.gameObject.AddComponent<ScrollRect>();
        content = RectTransform.Create("content", view.transform);
        content.anchorMin = content.anchorMax = content.pivot = new(0.5f, 1f);
        content.sizeDelta = new(400, 1200);
        scroll.content = content;
        scroll.horizontal = false;
        (_, clicks) = ButtonBox("gun 0", content, new(200, 1100), new(300, 150));
    }

    /// <summary>
    /// The whole gesture is queued and delivered in one step, with the release at the last path
    /// point.
    /// </summary>
    void Drag(Vector2 from, params Vector2[] path)
    {
        ui.Queue(PointerPhase.Down, from);
        foreach (var p in path) ui.Queue(PointerPhase.Drag, p);
        ui.Queue(PointerPhase.Up, path.Length > 0 ? path[^1] : from);
        Step();
    }

    [Fact]
    public void Dragging_moves_the_content_on_the_allowed_axis_and_stops_at_the_ends()
    {
        Assert.Equal(new Vector2(0, 1), scroll.normalizedPosition);

        // The finger rises 300 while its sideways travel is ignored, giving 1 - 300 / 800 = 0.625.
        Drag(new(1000, 400), new Vector2(1100, 500), new Vector2(1150, 700));
        Assert.Equal(new Vector2(0, 300), content.anchoredPosition);
        Assert.Equal(0.625f, scroll.verticalNormalizedPosition, 4);

        // Another 1000 would overshoot, so the content stops at 800 with its bottom on the view's.
        Drag(new(1000, 350), new Vector2(1000, 1350));
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
        Assert.Equal(300f, content.CanvasRect.yMin, 2);

        scroll.vertical = false;
        Drag(new(1000, 500), new Vector2(1000, 200));
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void Setting_the_normalized_position_places_the_content()
    {
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(new Rect(800, 300 - 400, 400, 1200), content.CanvasRect);

        // The 2 is clamped to 1, and x reads 0 because content and view are equally wide.
        scroll.normalizedPosition = new(1, 2);
        Assert.Equal(new Vector2(0, 1), scroll.normalizedPosition);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(60, false)]
    public void A_press_on_a_list_button_clicks_unless_it_travelled_into_a_scroll(float travel, bool clicked)
    {
        var onButton = new Vector2(1000, 650);
        // The path returns to the button, so the distance travelled decides the click, not the
        // release point.
        Drag(onButton, onButton + new Vector2(0, travel), onButton);

        Assert.Equal(clicked ? ["gun 0"] : [], clicks);
    }
}
