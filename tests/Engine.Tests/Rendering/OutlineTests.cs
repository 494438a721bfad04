/*
 * Checks that live outlines are listed separately from whether they are drawn, and that the
 * outline renderer is found through the main camera and shows only when a setting gives it
 * something to draw.
 */
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Engine.Tests.Rendering;

public class OutlineTests : EngineFixture
{
    [Fact]
    public void Outlines_are_listed_while_live_and_drawn_only_while_switched_on()
    {
        var a = new GameObject("a").AddComponent<Outline>();
        var b = new GameObject("b").AddComponent<Outline>();
        Assert.Equal(new[] { a, b }, Outline.Active);

        // Switching off drawing leaves the outline in the list, while deactivating the object, as
        // with b, takes it out.
        a.drawn = false;
        Assert.False(a.IsDrawn);
        b.gameObject.SetActive(false);
        Assert.False(b.IsDrawn);
        Assert.Equal(new[] { a }, Outline.Active);

        // The step lets the destruction take effect before the list is read. Only the component
        // goes; its object stays usable.
        EngineObject.Destroy(a);
        Step();
        Assert.Empty(Outline.Active);
        Assert.Null(a.gameObject.GetComponent<Outline>());
    }

    [Fact]
    public void The_main_camera_carries_the_renderer_wide_settings()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cameraObject.AddComponent<Camera>();
        var renderer = cameraObject.AddComponent<OutlineRenderer>();
        Assert.Same(renderer, OutlineRenderer.OnMainCamera);

        (renderer.lineThickness, renderer.lineIntensity, renderer.fillAmount) = (0f, 0f, 0f);
        Assert.False(renderer.IsShowing);
        // With thickness and intensity still at zero, the fill alone is enough to make it show.
        renderer.fillAmount = 0.4f;
        Assert.True(renderer.IsShowing);
    }
}
