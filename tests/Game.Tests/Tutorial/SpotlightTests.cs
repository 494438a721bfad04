/*
 * Checks the spotlight template on its own, on a bare floor with a test canvas instead of the
 * menu. SpotlightOn creates a copy under a target, and the copy takes its picture and the hand's
 * placement from that target. After a tenth of a second the copy moves from the target to the end
 * of the canvas, so the tests that care about its parent run the host on either side of that
 * moment. The last test covers how the mask and the dimming share the stencil.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Tutorial;
using static TowerSweep.Game.Content.Hud.HudParts;
using UiMaterial = TowerSweep.Engine.UI.Material;

namespace TowerSweep.Game.Tests.Tutorial;

public sealed class SpotlightTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is running before the canvas object
    /// is made. xUnit creates a new instance for each test, which gives each its own host and
    /// canvas.
    /// </summary>
    readonly GameHost host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.OfFloor(2), Scenes = BareFloors.Scenes });
    readonly Canvas canvas = new GameObject("Test Canvas").AddComponent<Canvas>();

    public SpotlightTests() => host.Step();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The target has to be the parent from the start, since its name selects the hand's placement
    /// and its image supplies the mask.
    /// </summary>
    TutorialFader SpotlightOn(GameObject target) => SpotlightTemplate.Template.Instantiate(target.transform).GetComponent<TutorialFader>()!;

    /// <summary>
    /// The first three names have placements of their own; "Any Button" shows what a name without
    /// one gets.
    /// </summary>
    [Theory]
    [InlineData("Play Button", -90f, -450f, 89f)]
    [InlineData("GunsPanel", 0f, 0f, -260f)]
    [InlineData("Equip Button", 0f, 0f, -310f)]
    [InlineData("Any Button", 0f, 60f, -15f)]
    public void The_hand_is_placed_for_the_controls_it_knows_and_the_mask_takes_the_control_s_picture(string target, float turn, float x, float y)
    {
        var button = Button(target, canvas.transform, "", Centre, Vector2.Zero, new Vector2(300f, 100f));

        var fader = SpotlightOn(button.gameObject);

        Assert.Equal(new Vector2(x, y), fader.handTransform!.anchoredPosition);
        // Both angles are brought into 0 to 360 before they are compared, so a turn of -90 and a
        // reading of 270 count as equal.
        Assert.Equal((turn + 360f) % 360f, (MathX.ToEuler(fader.handTransform.transform.LocalRotation).Z + 360f) % 360f, 2);
        Assert.Equal("button", fader.buttonImage!.sprite);
    }

    [Fact]
    public void A_target_without_a_picture_leaves_the_mask_s_own()
    {
        var fader = SpotlightOn(Rect("Bare Spot", canvas.transform, Centre, Vector2.Zero, new Vector2(200f)).gameObject);
        Assert.Equal("panel", fader.buttonImage!.sprite);
    }

    [Fact]
    public void After_a_tenth_of_a_second_it_moves_on_top_of_its_hierarchy_where_it_was_on_screen()
    {
        var button = Button("Any Button", canvas.transform, "", Centre, new Vector2(-300f, 200f), new Vector2(300f, 100f));
        // Added after the target, so the spotlight has to pass this sibling to be last and on top.
        Button("Later Button", canvas.transform, "", Centre, Vector2.Zero, new Vector2(100f));
        var fader = SpotlightOn(button.gameObject);
        var hole = fader.buttonImage!.rectTransform.CanvasRect;

        // At 0.05 it still sits under its target; the next run makes 0.15, past the move.
        host.Run(0.05);
        Assert.Same(button.transform, fader.transform.parent);
        host.Run(0.1);

        Assert.Same(canvas.transform, fader.transform.parent);
        Assert.Equal(canvas.transform.childCount - 1, fader.transform.GetSiblingIndex());
        Assert.Equal(hole, fader.buttonImage.rectTransform.CanvasRect);
    }

    [Fact]
    public void Destroyed_within_a_tenth_of_a_second_it_is_gone_with_its_move()
    {
        var button = Button("Any Button", canvas.transform, "", Centre, Vector2.Zero, new Vector2(300f, 100f));
        SpotlightOn(button.gameObject).RemoveTutorialFader();
        // Runs beyond the tenth of a second, when a move left pending would act on the destroyed
        // spotlight and log an error.
        host.Run(0.2);

        Assert.Null(host.FindObject<TutorialFader>());
        Assert.Equal(1, button.transform.childCount);
        Assert.DoesNotContain(host.Log, l => l.StartsWith("error"));
    }

    [Fact]
    public void The_dimming_draws_where_the_mask_has_not_with_one_material_copy_frame_after_frame()
    {
        var fader = SpotlightOn(Button("Any Button", canvas.transform, "", Centre, Vector2.Zero, new Vector2(300f, 100f)).gameObject);
        var dim = fader.GetComponentInChildren<CutOutMaskUI>()!;

        // Kept across a frame: a copy made anew for each draw would fail the Same check below and
        // pile up materials.
        var drawn = dim.MaterialForRendering;
        host.Step();

        Assert.Equal(UiMaterial.CompareNotEqual, drawn.GetFloat(UiMaterial.StencilComp));
        Assert.Same(drawn, dim.MaterialForRendering);
        // The default material is shared, so the stencil setting must stay on the dimming's own
        // copy.
        Assert.False(Graphic.DefaultMaterial.HasProperty(UiMaterial.StencilComp));
        Assert.Equal(UiMaterial.StencilReplace, fader.buttonImage!.MaterialForRendering.GetFloat(UiMaterial.StencilOp));
    }
}
