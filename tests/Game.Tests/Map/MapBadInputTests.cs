/*
 * Feeds the menu stored values or asset folders that do not fit the game and checks that it still
 * opens in a usable state. The bad value goes in through the callback of Menu.Open, before the
 * menu scene loads and reads it. The tests on stored values look for the nearest valid state on
 * screen and for a single log line naming the bad value, so a silent correction fails as surely as
 * a crash.
 */
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;

namespace TowerSweep.Game.Tests.Map;

public class MapBadInputTests
{
    /// <summary>
    /// Area 1 is unlocked below, so 0 and 1 are open and 2 is not. That makes 1 the nearest open
    /// area to both 99 and 2, and 0 the nearest to -5.
    /// </summary>
    [Theory]
    [InlineData(99, 1, true)]
    [InlineData(-5, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(-5, 0, false)]
    public void A_stored_area_that_is_not_an_open_one_opens_the_nearest_open_area_and_says_so(int stored, int shown, bool mapTutorialDone)
    {
        using var host = Menu.Open(() =>
        {
            PrefsManager.SetAreaUnlocked(1, 1);
            PrefsManager.currentAreaNumber = stored;
        }, mapTutorialDone);
        // While the map tutorial is pending the panel waits for this button, so it has to be
        // tapped and given time to slide before the checks.
        if (!mapTutorialDone)
        {
            host.Tap("Select Area Button");
            host.Run(Menu.PanelSlideSeconds);
        }

        Assert.Equal(BuildIndex.MainMenu, host.ActiveScene);
        Assert.True(host.PanelOpen());
        Assert.Equal(host.Map().areas[shown].areaMapInfo.areaName, host.Text("Area Title"));
        Assert.Equal(shown, PrefsManager.currentAreaNumber);
        Assert.Single(host.Log, l => l.Contains($"the stored area {stored}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(40, 4)]
    public void A_cleared_floor_stored_under_a_floor_the_area_does_not_have_is_credited_to_the_nearest_one(int storedFloor, int credited)
    {
        using var host = Menu.Open(() =>
        {
            // A floor cleared but not yet credited, as the menu finds it on return from play.
            PrefsManager.LevelCompleted = 1;
            PrefsManager.levelNo = storedFloor;
            PrefsManager.completedlevelNumber = 1;
        });

        // The count rises by one whichever floor is credited: a stored 40 is credited to floor 4,
        // yet the count is 1 and not 4.
        Assert.Equal(1, PrefsManager.GetAreaLevelsCompleted(0));
        // The flag is cleared once used, so the next visit to the menu cannot credit the same
        // clear again.
        Assert.Equal(0, PrefsManager.LevelCompleted);
        Assert.Single(host.Log, l => l.Contains($"the stored floor {storedFloor}", StringComparison.Ordinal) && l.Contains($"crediting floor {credited}", StringComparison.Ordinal));
        Assert.Equal("25%", host.Text("Rescued Percentage"));
    }

    /// <summary>
    /// The area has 4 floors, so 17 shows as 4 and -2 as 0.
    /// </summary>
    [Theory]
    [InlineData(17, "100%", 4)]
    [InlineData(-2, "0%", 0)]
    public void A_completed_count_no_area_can_have_shows_the_nearest_state_and_says_so(int stored, string rescued, int shown)
    {
        using var host = Menu.Open(() => PrefsManager.SetAreaLevelsCompleted(0, stored));

        Assert.Equal(rescued, host.Text("Rescued Percentage"));
        Assert.Equal($"{shown} floor out of 4 floor Rescued", host.Text("Rescued Floors"));
        Assert.Equal(shown, PrefsManager.completedlevelNumber);
        Assert.Single(host.Log, l => l.Contains($"{stored} completed floors stored", StringComparison.Ordinal));
        // The correction is only in what is shown and in the completed number; the stored count
        // itself keeps its odd value.
        Assert.Equal(stored, PrefsManager.GetAreaLevelsCompleted(0));
    }

    [Fact]
    public void Without_its_list_of_areas_the_map_opens_empty_and_tells_the_player()
    {
        // An empty folder stands as the assets folder, so the list of areas cannot be found there.
        using var assets = new TempFolder();
        using var host = Menu.Open(options: new GameHostOptions { AssetsFolder = assets.Path });
        host.Run(1);

        Assert.Equal(BuildIndex.MainMenu, host.ActiveScene);
        Assert.Empty(host.Map().areas);
        Assert.Contains(Notices.Showing, n => n.Contains("Areas.json", StringComparison.Ordinal));
        // With no area to describe, the button must leave the panel closed instead of failing.
        host.Tap("Select Area Button");
        Assert.False(host.PanelOpen());
        Assert.Equal(1300, PrefsManager.PlayerTotalCash);
    }

    [Fact]
    public void No_text_on_the_menu_is_drawn_under_14_pixels_at_1280_by_720()
    {
        using var host = Menu.Open();
        host.Tap("Guns Button");
        float scale = host.Ui.ScaleFactor;
        // Font sizes are in canvas units, so each is multiplied by the canvas scale to get pixels.
        // Inactive texts are searched too, and the offenders are listed by name for the failure
        // message.
        var small = host.World.FindObjects<Text>(includeInactive: true)
            .Where(t => t.fontSize * scale < 14f)
            .Select(t => $"{t.name} '{t.text}' {t.fontSize * scale:0.0} px");
        Assert.Empty(small);
    }
}
