/*
 * Exercises the controls around the map, from area spots, dragging and the wheel to the header
 * buttons and the guns panel. Each test opens the menu with Menu.Open, acts through taps, pointer
 * events or a virtual axis, and steps the host so that the scene reacts. The map's own anchored
 * position and scale are read as the result of moving and zooming, and PrefsManager shows what a
 * choice stored.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Menu;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Flow;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Tests.Map;

public class MapControlsTests
{
    /// <summary>
    /// Areas count from 0, and the first is open without being stored as unlocked, so only 1 and 2
    /// are written.
    /// </summary>
    static void OpenEveryArea()
    {
        PrefsManager.SetAreaUnlocked(1, 1);
        PrefsManager.SetAreaUnlocked(2, 1);
    }

    static RectTransform MapRect(GameHost host) => RectTransform.Of(host.Map().gameObject);

    /// <summary>
    /// The first and last areas push the map to 640 and -640, while the middle one keeps the 100 it
    /// was given.
    /// </summary>
    [Theory]
    [InlineData(0, 640f)]
    [InlineData(1, 100f)]
    [InlineData(2, -640f)]
    public void Choosing_the_first_or_last_area_brings_its_end_of_the_map_into_view_and_a_middle_one_leaves_it(int area, float mapX)
    {
        using var host = Menu.Open(OpenEveryArea);
        // The panel opens with the menu, so it is closed first; otherwise finding it open later
        // would prove nothing about the tap.
        host.Tap("Close Panel Button");
        var map = MapRect(host);
        // Both numbers differ from the resting places, so a change on either axis shows, and the
        // height of 30 must survive each choice.
        map.anchoredPosition = new Vector2(100f, 30f);
        host.Step();

        host.Tap(AreaSpots.ButtonName(area));
        host.Run(Menu.PanelSlideSeconds);

        Assert.Equal(new Vector2(mapX, 30f), map.anchoredPosition);
        Assert.Equal(area, PrefsManager.currentAreaNumber);
        Assert.True(host.PanelOpen());
        Assert.Equal(host.Map().areas[area].areaMapInfo.areaName, host.Text("Area Title"));
        var icons = host.Map().levelStates.Select(s => s.enemyIcon!.GetComponent<Animator>()!.GetBool("ActivateIconAnim"));
        // Exactly one icon is animated, so the icon of the area open before must have been
        // switched off.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == area), icons);
    }

    [Fact]
    public void A_locked_area_closes_the_open_panel_and_shows_the_alert_changing_nothing_stored()
    {
        using var host = Menu.Open();
        Assert.True(host.PanelOpen());

        host.Tap(AreaSpots.ButtonName(1));
        host.Step();

        Assert.False(host.PanelOpen());
        Assert.NotNull(host.Find("Locked Area Alert Panel"));
        Assert.Equal(0, PrefsManager.currentAreaNumber);
        // Looking for the key is stricter than reading a 0, which could also come from a default.
        Assert.False(PrefsManager.HasKey(PrefsManager.AreaUnlockedKey(1)));
        host.Tap("Locked Alert OK Button");
        Assert.Null(host.Find("Locked Area Alert Panel"));
    }

    /// <summary>
    /// The first row overshoots and stops at the limits of 640 and -210, the second stays inside
    /// them and moves in full, and the third does not move because the tutorial is pending.
    /// </summary>
    [Theory]
    [InlineData(true, 5000f, -5000f, 640f, -210f)]
    [InlineData(true, -300f, 150f, -300f, 150f)]
    [InlineData(false, 400f, 100f, 0f, 0f)]
    public void Dragging_moves_the_map_within_its_limits_on_each_axis_once_the_map_tutorial_is_done(bool tutorialDone, float dx, float dy, float x, float y)
    {
        using var host = Menu.Open(mapTutorialDone: tutorialDone);
        if (tutorialDone) host.Tap("Close Panel Button");
        var map = MapRect(host);
        map.anchoredPosition = Vector2.Zero;
        var ground = new Vector2(1500f, 420f);

        host.PointerDown(ground);
        // The drag comes in two halves, so the map has to add up the movements to reach the full
        // distance.
        host.PointerDrag(ground + new Vector2(dx / 2f, dy / 2f));
        host.PointerDrag(ground + new Vector2(dx, dy));
        host.PointerUp(ground + new Vector2(dx, dy));
        host.Step();

        Assert.Equal(new Vector2(x, y), map.anchoredPosition);
    }

    [Fact]
    public void The_mouse_wheel_zooms_the_map_camera_in_and_out_within_its_range_and_the_map_follows()
    {
        using var host = Menu.Open();
        var camera = host.FindObject<MapCamera>()!;

        // The axis keeps its value until it is set again, so each step zooms once more: 3 frames
        // at 0.4 take 1.2 off the size.
        VirtualInput.SetAxis(InputAxes.MouseScrollWheel, 1f);
        host.Step(3);
        Assert.Equal(MainMenuAssembly.FullViewSize - 3 * 0.4f, camera.orthographicSize, 3);
        // The map grows as the view shrinks, by the full size divided by the present one.
        Assert.Equal(MainMenuAssembly.FullViewSize / camera.orthographicSize, MapRect(host).transform.LocalScale.X, 3);

        // Far more frames than the range needs, so an exact match shows the size stopping at its
        // limit.
        host.Step(60);
        Assert.Equal(MainMenuAssembly.ClosestViewSize, camera.orthographicSize);
        VirtualInput.SetAxis(InputAxes.MouseScrollWheel, -1f);
        host.Step(60);
        Assert.Equal(MainMenuAssembly.FullViewSize, camera.orthographicSize);
        Assert.Equal(1f, MapRect(host).transform.LocalScale.X);
    }

    [Fact]
    public void The_header_s_settings_button_opens_the_settings_over_the_map_and_its_close_brings_the_map_back()
    {
        using var host = Menu.Open();
        host.Tap(SettingsScreenBuilder.OpenButtonName);
        host.Step();
        Assert.NotNull(host.Find("Settings Screen"));

        // The screen is closed with a back request, and the scene check below shows that the
        // request did not also leave the menu.
        InputEvents.RequestBack();
        host.Step(2);
        Assert.Null(host.Find("Settings Screen"));
        Assert.Equal(BuildIndex.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void Home_goes_to_the_start_scene_at_once_without_the_loading_screen()
    {
        using var host = Menu.Open();
        host.Tap("Home Button");
        // Checked before the next step, while the scene change is still to come.
        Assert.False(Loader.LoadingScreen.gameObject.ActiveSelf);
        host.Step();
        Assert.Equal(BuildIndex.Hub, host.ActiveScene);
    }

    [Fact]
    public void Back_from_the_guns_panel_shows_the_map_again_with_the_last_area_open()
    {
        using var host = Menu.Open(() =>
        {
            OpenEveryArea();
            PrefsManager.currentAreaNumber = 1;
        });
        host.Tap("Guns Button");
        Assert.Null(host.Find("Maps Panel"));
        // The panel shows the gun a new player starts with.
        Assert.Equal("P18C", host.FindObject<GunsSelectionUI>()!.gunName!.text);

        host.Tap("Back Button");
        host.Run(Menu.PanelSlideSeconds);
        Assert.Null(host.Find("Guns Panel"));
        Assert.True(host.PanelOpen());
        Assert.Equal("BANK TOWER", host.Text("Area Title"));
        // The entries are rebuilt or kept but never doubled, so the four floors still give four
        // entries.
        Assert.Equal(4, host.Panel().clone.Count);
    }
}
