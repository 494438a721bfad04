/*
 * Checks the area panel against stored progress by running the real menu scene and tapping its
 * controls by name. The stored values are written in a callback handed to the menu opener;
 * Menu.Open runs it before the menu scene loads, so the panel is built from them. Results are then
 * read from two sides: the widgets the player sees and the static PrefsManager values that later
 * scenes depend on. Because PrefsManager is static, a tap, a floor played and a refill all meet in
 * the same state, and the order of steps within a test matters.
 */
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Session;
using TowerSweep.Game.Tests.Weapons;

namespace TowerSweep.Game.Tests.Map;

public class AreaPanelTests
{
    /// <summary>
    /// Floors count from 1 while the panel's entries are a list from 0, so floor 3 is clone[2]; a
    /// floor below 1 or past the last entry throws.
    /// </summary>
    static LevelUIInfo Entry(AreaDetailUI panel, int floor) => panel.clone[floor - 1].GetComponent<LevelUIInfo>()!;

    /// <summary>
    /// A part that is not there counts as not shown, so this cannot tell a missing icon from a
    /// hidden one.
    /// </summary>
    static bool Shown(Engine.Component? part) => part != null && part.gameObject.ActiveSelf;

    /// <summary>
    /// The picked floor is the one after the last completed, held at the area's last: 0 completed
    /// picks 1, 2 picks 3, and 4 stays on 4 because there is no fifth.
    /// </summary>
    [Theory]
    [InlineData(0, "0%", 1)]
    [InlineData(2, "50%", 3)]
    [InlineData(4, "100%", 4)]
    public void An_area_shows_its_floors_completed_up_to_its_count_the_next_current_and_the_rest_locked(int completed, string rescued, int picked)
    {
        using var host = Menu.Open(() => PrefsManager.SetAreaLevelsCompleted(0, completed));
        var panel = host.Panel();

        Assert.Equal(rescued, host.Text("Rescued Percentage"));
        Assert.Equal($"{completed} floor out of 4 floor Rescued", host.Text("Rescued Floors"));
        Assert.Equal(picked, PrefsManager.levelNo);
        Assert.Equal(completed, PrefsManager.completedlevelNumber);
        var floors = host.Map().areas[0].areaMapDetails;
        for (int floor = 1; floor <= 4; floor++)
        {
            var (details, entry) = (floors[floor - 1], Entry(panel, floor));
            // Each floor has at least one of the three states and no two at once. With 2
            // completed, floors 1 and 2 are completed, 3 is current and 4 is locked; with 4
            // completed no floor is current.
            Assert.Equal((floor <= completed, floor == completed + 1, floor > completed + 1), (details.isCompletedLevel, details.isCurrentLevel, details.isLockedLevel));
            Assert.Equal(floor <= completed, Shown(entry.completeIconTick));
            // The highlight follows the picked floor, not the current one, so with all 4 completed
            // floor 4 carries both the tick and the highlight.
            Assert.Equal(floor == picked, Shown(entry.selectedBG));
            Assert.Equal(floor == picked, Shown(entry.shine));
            // A locked floor's button has no listener at all, which is why tapping it does
            // nothing. Open floors must have exactly one, since a second would handle the same tap
            // twice.
            Assert.Equal(floor <= completed + 1 ? 1 : 0, entry.levelButton!.onClick.ListenerCount);
        }
        Assert.Equal(completed == 4, host.Map().areas[0].areaMapInfo.areaCleared);
    }

    [Fact]
    public void Picking_a_cleared_floor_steps_the_current_one_back_plays_that_floor_and_pays_no_experience()
    {
        using var host = Menu.Open(() => PrefsManager.SetAreaLevelsCompleted(0, 2));
        var panel = host.Panel();

        host.Tap(AreaDetailUI.EntryName(1));
        Assert.Equal(1, PrefsManager.levelNo);
        var picked = Entry(panel, 1);
        // A cleared floor that is picked keeps its tick but swaps its completed background for the
        // selected one.
        Assert.True(Shown(picked.selectedBG) && Shown(picked.completeIconTick) && !Shown(picked.completeBG));
        // With 2 floors cleared, floor 3 is the current one and was highlighted until the tap on
        // floor 1.
        var current = Entry(panel, 3);
        Assert.False(Shown(current.selectedBG) || Shown(current.completeBG) || Shown(current.shine));

        // Floor 4 is still locked, so the pick has to stay on floor 1.
        host.Tap(AreaDetailUI.EntryName(4));
        Assert.Equal(1, PrefsManager.levelNo);

        Assert.True(host.Play(1));
        host.ClearFloorAndContinue();
        // The replayed floor was already counted, so neither the experience nor the count of 2 may
        // grow.
        Assert.Equal(0, PrefsManager.playerTotalXP);
        Assert.Equal(2, PrefsManager.GetAreaLevelsCompleted(0));
    }

    [Fact]
    public void Without_energy_the_advert_button_stands_in_for_play_until_a_refill_brings_play_back_even_with_the_panel_hidden()
    {
        var wait = TimeSpan.FromMinutes(EnergyManagerTemplate.RefillWaitMinutes);
        using var host = Menu.Open(() =>
        {
            PrefsManager.TotalEnergyToPlay = 0;
            // Stamping the time along with the empty pool makes the refill wait count from now, so
            // no unit is due when the menu opens.
            EnergyManager.StampNow();
        });
        Assert.False(host.Panel().playBtn!.gameObject.ActiveSelf);
        // No advert source has been added in this test, so the tap must not leave an overlay
        // covering the map.
        host.Tap("Energy Reward Button");
        Assert.Null(host.Find("Map Overlay BG"));

        host.Tap("Guns Button");
        // The clock jumps one whole refill wait while the guns panel is in front, and the frames
        // that follow give the refill a chance to be noticed there.
        host.Now += wait;
        host.Run(1.05);
        host.Tap("Back Button");
        host.Run(Menu.PanelSlideSeconds);

        // One wait is worth one unit, so the pool goes from 0 to 1 and not straight to 5.
        Assert.Equal(1, PrefsManager.TotalEnergyToPlay);
        Assert.Equal("1 / 5", host.Text("Energy Text"));
        Assert.True(host.Panel().playBtn!.interactable);
        Assert.Null(host.Find("Energy Reward Button"));
        Assert.True(host.Play(1));
    }

    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    public void A_rewarded_advert_on_the_map_gives_a_unit_unless_the_pool_is_full(int before, int after, bool overlayStays)
    {
        using var host = Menu.Open(() => PrefsManager.TotalEnergyToPlay = before);
        // The advert source joins after the menu is open; the step lets the scene run with it
        // before the tap.
        var ads = new Engine.GameObject("Ads").AddComponent<FakeAds>();
        ads.isRewardedAdLoaded = true;
        host.Step();

        host.Tap("Energy Advert Button");
        Assert.Equal(1, ads.rewardedAsks);
        Assert.NotNull(host.Find("Map Overlay BG"));
        // The overlay is up while the advert is pending. The grant takes 4 to 5 and closes it, but
        // a full pool stays at 5 and leaves the overlay for the player to tap away.
        ads.Grant();

        Assert.Equal(after, PrefsManager.TotalEnergyToPlay);
        Assert.Equal(EnergyManager.CounterText(after), host.Text("Energy Text"));
        Assert.Equal(overlayStays, host.Find("Map Overlay BG") is not null);
        if (!overlayStays) return;
        host.Tap("Map Overlay BG");
        Assert.Null(host.Find("Map Overlay BG"));
    }

    [Fact]
    public void A_gun_bought_in_the_shop_leaves_the_area_panel_showing_the_cash_that_is_left()
    {
        using var data = new TempFolder();
        using var host = Shop.Menu(data.Path, () => PrefsManager.PlayerTotalCash = 5000);
        host.Open();
        host.Tap("Hornet Entry");
        host.Tap("Buy Button");
        host.Tap("Back Button");
        host.Step();

        // This shows that the purchase went through; without it, the next check would also pass on
        // an unspent 5000.
        Assert.True(PrefsManager.PlayerTotalCash < 5000);
        Assert.Equal(PrefsManager.PlayerTotalCash.ToString(), host.Panel().totalCashEarnedTxt!.text);
    }
}
