/*
 * Builds small UI trees through the fixture and checks how CanvasGroup settings pass from parent
 * to child. One test collects the draw list and compares order and alpha, and the other asks the
 * static CanvasGroup queries about an object two levels below the group. The groups are set up
 * first and queried afterwards, without stepping the world in between.
 */
using TowerSweep.Engine.UI;

namespace TowerSweep.Engine.Tests.UI;

public class CanvasGroupTests : UIFixture
{
    [Fact]
    public void Graphics_draw_by_canvas_order_then_hierarchy_with_group_alpha_multiplied_down()
    {
        var hud = NewCanvas("HUD", sortingOrder: 1);
        ImageBox("crosshair", hud, new(960, 540), new(40, 40));
        var menu = NewCanvas("Menu", sortingOrder: 0);
        var panel = ImageBox("panel", menu, new(960, 540), new(800, 600));
        // Alphas multiply on the way down: panel 0.5, row 0.5 × 0.5 = 0.25, and "first" halves
        // that again with its own colour to 0.125.
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var row = Box("row", panel, new(400, 300), new(800, 100));
        row.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var first = ImageBox("first", row, new(100, 50), new(50, 50));
        first.color = Color.white.WithAlpha(0.5f);
        ImageBox("second", row, new(200, 50), new(50, 50));
        // A zero alpha drops this image and its child from the list altogether, rather than
        // listing them at alpha 0.
        var hidden = ImageBox("faded out", panel, new(100, 100), new(50, 50));
        hidden.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        ImageBox("under faded", hidden, new(10, 10), new(5, 5));
        ImageBox("inactive", panel, new(100, 100), new(50, 50)).gameObject.SetActive(false);
        // Created before "second", it is drawn after it once it becomes the last sibling.
        first.transform.SetAsLastSibling();

        var items = new List<UIDrawItem>();
        ui.CollectDrawList(items);

        Assert.Equal(["panel", "second", "first", "crosshair"], items.Select(i => i.Graphic.name));
        Assert.Equal([0.5f, 0.25f, 0.125f, 1f], items.Select(i => i.Alpha));
        Assert.Equal(0.125f, first.EffectiveAlpha);
        Assert.Equal(0f, CanvasGroup.AlphaAt(hidden.gameObject));
    }

    [Fact]
    public void A_locked_or_see_through_group_applies_to_everything_below_it_while_enabled()
    {
        var panel = Box("panel", NewCanvas(), new(960, 540), new(1920, 1080));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var deep = Box("inner", Box("middle", panel, new(500, 500), new(400, 400)), new(200, 200), new(100, 100)).gameObject;

        group.interactable = false;
        group.blocksRaycasts = false;
        Assert.False(CanvasGroup.InteractableAt(deep));
        Assert.False(CanvasGroup.BlocksRaycastsAt(deep));
        Assert.Same(group, CanvasGroup.FirstNotInteractable(deep));

        // A disabled group has no say, even though both of its flags are still false.
        group.Enabled = false;
        Assert.True(CanvasGroup.InteractableAt(deep));
        Assert.True(CanvasGroup.BlocksRaycastsAt(deep));
    }
}
