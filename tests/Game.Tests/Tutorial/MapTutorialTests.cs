/*
 * Starts the main menu in a simulated host and taps through the map lesson, from the area button,
 * through a held screen, to the play button. After each move the tests read the spotlight, the
 * hint text and the stored progress. FreshMenu gives a menu where the lesson is still due, while
 * Menu.Open gives one where it is over. The lesson runs on the host's clock, so a test has to run
 * more than TutorialManager.PlayStepDelay after the area tap before it can expect the play step.
 * Progress is kept in the static PrefsManager and survives a reload of the menu scene within one
 * run.
 */
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Map;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Tests.Tutorial;

public class MapTutorialTests
{
    /// <summary>
    /// The short run gives the lesson time to put up its first spotlight and hint before a test
    /// looks for them. The caller owns the host and disposes it.
    /// </summary>
    static GameHost FreshMenu()
    {
        var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.MainMenu });
        host.Run(0.2);
        return host;
    }

    /// <summary>
    /// Null means that no spotlight was found, which is how the tests check that one has gone.
    /// </summary>
    static TutorialFader? Spotlight(GameHost host) => host.FindObject<TutorialFader>();

    static string Hint(GameHost host) => host.Text(MenuTutorial.MapHintTextName);

    /// <summary>
    /// A missing button throws here instead of reading as disabled, so a renamed control can't pass
    /// for a locked one.
    /// </summary>
    static bool Interactable(GameHost host, string button) => host.Find(button)!.GetComponent<Button>()!.interactable;

    [Fact]
    public void A_fresh_install_is_led_from_the_area_button_to_play_with_the_screen_held_for_the_panel_in_between()
    {
        using var host = FreshMenu();
        var first = Spotlight(host)!;
        Assert.Equal("Menu Canvas", first.transform.parent!.name);
        // A Y scale of -1 mirrors the hand top to bottom.
        Assert.Equal(-1f, first.handTransform!.transform.LocalScale.Y);
        Assert.Equal(TutorialManager.AreaHint, Hint(host));
        Assert.False(Interactable(host, "Guns Button"));
        Assert.False(Interactable(host, "Energy Advert Button"));

        host.Tap("Select Area Button");
        // The old spotlight and hint have to go with the tap itself, since no time has been run
        // since.
        Assert.Null(Spotlight(host));
        Assert.Null(host.Find(MenuTutorial.MapHintName));
        // Stops 0.1 short of the delay, while the blocker still covers the screen. The tap then
        // throws, and its message names the object in the way.
        host.Run(TutorialManager.PlayStepDelay - 0.1);
        var held = Assert.Throws<InvalidOperationException>(() => host.Tap("Play Button"));
        Assert.Contains(MenuTutorial.BlockerName, held.Message);

        // Brings the total to PlayStepDelay + 0.05, just past the moment when the blocker gives
        // way to the play step.
        host.Run(0.15);
        Assert.Null(host.Find(MenuTutorial.BlockerName));
        Assert.Equal(TutorialManager.PlayHint, Hint(host));
        // Seeing the play step does not finish the lesson; the preference turns to 1 with the tap
        // on Play below.
        Assert.Equal(0, PrefsManager.MapTutorialFirstTime);
        Assert.Equal(ControlsSprite(host, "Play Button"), Spotlight(host)!.buttonImage!.sprite);

        host.Tap("Play Button");
        Assert.Equal(1, PrefsManager.MapTutorialFirstTime);
        Assert.Null(Spotlight(host));
        Assert.False(Interactable(host, "Guns Button"));
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.FirstFloor, 10));
        Assert.Empty(host.Errors());
    }

    /// <summary>
    /// Back is requested at one of three moments: on the area button, shortly after its tap, or
    /// once the play step is up.
    /// </summary>
    [Theory]
    [InlineData("area")]
    [InlineData("held")]
    [InlineData("play")]
    public void Escape_at_any_step_leaves_the_spotlight_on_its_control_and_the_lesson_goes_on(string step)
    {
        using var host = FreshMenu();
        if (step != "area")
        {
            host.Tap("Select Area Button");
            host.Run(step == "held" ? 0.3 : TutorialManager.PlayStepDelay + 0.2);
        }

        InputEvents.RequestBack();
        host.Step();
        // Runs a whole delay after Back, so a lesson that was waiting for the play step has time
        // to reach it.
        host.Run(TutorialManager.PlayStepDelay + 0.2);

        // Without a tap the lesson must still be on its first button, so this case takes that step
        // now and joins the other two at Play.
        if (step == "area")
        {
            Spotlights.AssertOn(host, "Select Area Button");
            host.Tap("Select Area Button");
            host.Run(TutorialManager.PlayStepDelay + 0.2);
        }
        Spotlights.AssertOn(host, "Play Button");
        host.Tap("Play Button");
        Assert.Equal(1, PrefsManager.MapTutorialFirstTime);
        Assert.Empty(host.Errors());
    }

    // Within a hand's reach of the control: the hint is read next to what it names.
    const float HintReach = 200f;

    [Theory]
    [InlineData("Select Area Button")]
    [InlineData("Play Button")]
    public void Each_step_s_hand_is_on_screen_and_its_hint_sits_by_its_control(string target)
    {
        using var host = FreshMenu();
        if (target == "Play Button")
        {
            host.Tap("Select Area Button");
            host.Run(TutorialManager.PlayStepDelay + 0.2);
        }
        OnScreen.AssertWhole(host, Spotlight(host)!.handTransform!, "the hand");

        var control = RectTransform.Of(host.Find(target)!).CanvasRect;
        var hint = RectTransform.Of(host.Find(MenuTutorial.MapHintName)!).CanvasRect;
        // The gap is the empty space between the two rectangles on each axis, and 0 where they
        // overlap. A control from x 100 to 300 and a hint from 350 to 450 give max(100 - 450, 350
        // - 300) = 50.
        float gapX = MathF.Max(0f, MathF.Max(control.xMin - hint.xMax, hint.xMin - control.xMax));
        float gapY = MathF.Max(0f, MathF.Max(control.yMin - hint.yMax, hint.yMin - control.yMax));
        Assert.True(gapX <= HintReach && gapY <= HintReach, $"the hint at {hint} is far from {target} at {control}");
    }

    static string? ControlsSprite(GameHost host, string name) => host.Find(name)!.GetComponent<Image>()!.sprite;

    [Fact]
    public void The_area_button_clicked_again_under_the_play_spotlight_brings_neither_the_blocker_nor_a_second_spotlight()
    {
        using var host = FreshMenu();
        host.Tap("Select Area Button");
        host.Run(1);
        var onPlay = Spotlight(host);

        // Calls the button's handler directly, because a tap at that place would land on the
        // dimming and not reach the button.
        host.Find("Select Area Button")!.GetComponent<Button>()!.onClick.Invoke();
        host.Run(1);

        // Inactive spotlights are counted too, so a hidden duplicate also fails the test.
        Assert.Same(onPlay, Assert.Single(host.World.FindObjects<TutorialFader>(includeInactive: true)));
        Assert.Null(host.Find(MenuTutorial.BlockerName));
        Assert.Equal(TutorialManager.PlayHint, Hint(host));
    }

    [Fact]
    public void Leaving_the_menu_part_way_starts_the_map_tutorial_again_at_the_area_button()
    {
        using var host = FreshMenu();
        host.Tap("Select Area Button");
        host.Run(1);

        // Loads the menu scene again with the stored preference still 0, so the lesson has to
        // begin from its first step.
        host.World.LoadNow(BuildIndex.MainMenu);
        host.Run(0.2);

        Assert.Equal(0, PrefsManager.MapTutorialFirstTime);
        Assert.Equal(TutorialManager.AreaHint, Hint(host));
        Assert.Null(host.Find(MenuTutorial.BlockerName));
        host.Tap("Select Area Button");
        Assert.NotNull(host.Find(MenuTutorial.BlockerName));
    }

    [Fact]
    public void Once_done_the_map_tutorial_stays_away_and_the_guns_and_energy_buttons_work()
    {
        using var host = Menu.Open();
        Assert.Null(Spotlight(host));
        Assert.True(Interactable(host, "Guns Button"));
        Assert.True(Interactable(host, "Energy Advert Button"));
    }

    [Theory]
    [InlineData("Guns Button")]
    [InlineData("Home Button")]
    [InlineData("Settings Button")]
    public void The_hole_takes_taps_for_its_control_and_the_dimming_every_other_one(string elsewhere)
    {
        using var host = FreshMenu();
        var area = host.Find("Select Area Button")!.GetComponent<RectTransform>()!;
        var other = host.Find(elsewhere)!.GetComponent<RectTransform>()!;

        // The ray may strike a piece inside the button, so the check below compares the object
        // that handles the click, not the one that was hit.
        var inHole = host.Ui.Raycast(area.LocalToCanvas(area.rect.center));
        var outside = host.Ui.Raycast(other.LocalToCanvas(other.rect.center));

        Assert.Same(area.gameObject.GetComponent<Button>(), UISystem.HandlerOf<IPointerClickHandler>(inHole!.gameObject));
        Assert.Equal(SpotlightTemplate.DimName, outside!.name);
        // Uses raw pointer events because host.Tap throws when something covers the control, and
        // here the covered tap is the point.
        host.PointerDown(other.LocalToCanvas(other.rect.center));
        host.PointerUp(other.LocalToCanvas(other.rect.center));
        host.Step();
        Assert.NotNull(host.FindObject<TutorialFader>());
        Assert.False(host.Panel().gameObject.ActiveInHierarchy && host.PanelOpen());
    }
}
