/*
 * Covers the ways out of a floor: continue, home, restart, skipping and the advert rewards. Won
 * and Lost play a floor to its end and wait until the result buttons can be used; a test then taps
 * one and checks the saved values before the scene goes. The active scene object is taken before
 * leaving and handed to RunUntilLeft, because a restart loads the same build index again and the
 * index could not tell the two apart.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Session;

public class LeavingTests
{
    const double EntryAnimationSeconds = 4.5;

    /// <summary>
    /// The floor is won by killing all 12 enemies and calling LevelProgressStatus directly, without
    /// the walk to the elevator. The caller owns the returned floor and disposes it.
    /// </summary>
    static SessionFloor Won(int energy = 5, bool withAds = false, bool withEconomy = true)
    {
        var floor = SessionFloor.Start(new SessionFloor.Setup
        {
            completedFloors = 1,
            energy = energy,
            configure = f =>
            {
                PrefsManager.playercurrentlevelxp = 40;
                // Optional, so that a test can set the cash total itself with no EconomyManager in
                // the scene.
                if (withEconomy) new GameObject("Economy").AddComponent<EconomyManager>();
                if (withAds) new GameObject("Ads").AddComponent<FakeAds>();
            },
        }, "EEEEEEEEEEEE");
        floor.PlayIntro();
        floor.Kill(12);
        floor.game.LevelProgressStatus();
        floor.host.Run(EntryAnimationSeconds);
        return floor;
    }

    static SessionFloor Lost(int energy, bool withAds = false)
    {
        var floor = SessionFloor.Start(new SessionFloor.Setup
        {
            completedFloors = 1,
            energy = energy,
            configure = f =>
            {
                if (withAds) new GameObject("Ads").AddComponent<FakeAds>();
            },
        }, "EE");
        floor.PlayIntro();
        floor.KillPlayer();
        // A death is given 2 s more than a win before the same entry animation is waited out.
        floor.host.Run(2 + EntryAnimationSeconds);
        return floor;
    }

    [Fact]
    public void Continue_flies_the_tokens_to_the_totals_and_loads_the_menu_0_8_s_of_real_time_after_they_land()
    {
        using var floor = Won(withEconomy: false);
        PrefsManager.PlayerTotalCash = 2500;
        float tapped = Time.realtimeSinceStartup;
        var scene = floor.host.World.ActiveScene;

        floor.host.Tap("Continue Button");
        Assert.True(floor.Shown("Overlay"));
        // Just short of the landing at 0.8 s: the total must still show the old value, so that it
        // does not run ahead of the tokens.
        floor.host.Run(0.7);
        Assert.False(floor.game.isTotalXPViewUpdated);
        Assert.Equal("0 / 240", floor.Text("Total XP Text"));
        floor.host.Run(0.1);
        Assert.True(floor.game.isTotalCashViewUpdated && floor.game.isTotalXPViewUpdated);
        Assert.Equal("40 / 240", floor.Text("Total XP Text"));
        Assert.False(floor.Shown("Cash Token") || floor.Shown("XP Token"));

        Assert.True(floor.RunUntilLeft(scene));

        Assert.Equal(BuildIndex.MainMenu, floor.host.ActiveScene);
        // 0.8 s of flight and 0.8 s of waiting make 1.6 s, measured in real time; the range leaves
        // a few frames on either side.
        Assert.InRange(Time.realtimeSinceStartup - tapped, 1.55f, 1.64f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Home_on_the_pause_panel_goes_straight_to_the_menu()
    {
        using var floor = SessionFloor.Start("EE");
        floor.PlayIntro();
        floor.host.Tap("Pause Button");
        floor.host.Step();

        var scene = floor.host.World.ActiveScene;

        floor.host.Tap("Home Button");

        Assert.True(floor.RunUntilLeft(scene, 0.2));
        Assert.Equal(BuildIndex.MainMenu, floor.host.ActiveScene);
    }

    /// <summary>
    /// The row with 1 is the boundary: the last unit still buys a restart and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Restart_spends_a_unit_of_energy_and_reloads_the_floor(int energy)
    {
        using var floor = Lost(energy);
        var scene = floor.host.World.ActiveScene;
        var rig = floor.game.tpPlayerCam!.transform;
        // EnergyManager writes into whichever text it currently holds. On the floor that is the
        // display's own counter, which is why the text checked after the tap has changed.
        Assert.Same(floor.game.totalEnergyTxt, EnergyManager.Instance?.energyAmountTxt);

        floor.host.Tap("Restart Button");

        Assert.Equal(energy - 1, PrefsManager.TotalEnergyToPlay);
        Assert.Equal(EnergyManager.CounterText(energy - 1), floor.game.totalEnergyTxt!.text);
        // Checked before the scene is left: the tap itself turns the camera rig, not the reload.
        Assert.Equal(MathX.Euler(15f, -3f, 0f), rig.LocalRotation);
        Assert.True(floor.RunUntilLeft(scene));
        Assert.Equal(3, floor.host.ActiveScene);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Restart_without_energy_offers_the_energy_advert_and_a_granted_one_also_skips_the_lost_floor()
    {
        using var floor = Lost(energy: 0, withAds: true);
        var ads = floor.host.FindObject<FakeAds>()!;

        floor.host.Tap("Restart Button");
        floor.host.Run(1);
        Assert.True(floor.Shown("Not Enough Energy Panel") && floor.Shown("Overlay"));
        Assert.Equal(3, floor.host.ActiveScene);
        Assert.Equal("0 / 5", floor.Text("Panel Energy Text"));
        // While the panel is open the manager's text is the panel's counter; once the reward is
        // granted it is handed back to the display's.
        Assert.Same(floor.Ui<Engine.UI.Text>("Panel Energy Text"), EnergyManager.Instance!.energyAmountTxt);

        // Made ready only after the panel has opened, so the tap below finds an advert to ask for.
        ads.isRewardedAdLoaded = true;
        floor.host.Tap("Add Energy Button");
        Assert.Equal(1, ads.rewardedAsks);
        // Asking alone changes nothing: the panel stays until the reward is granted.
        Assert.True(floor.Shown("Not Enough Energy Panel"));
        var scene = floor.host.World.ActiveScene;
        ads.Grant();

        // One grant pays twice: energy goes from 0 to 1, and the lost floor counts as completed,
        // which takes the number of completed floors from 1 to 2.
        Assert.Equal(1, PrefsManager.TotalEnergyToPlay);
        Assert.False(floor.Shown("Not Enough Energy Panel"));
        Assert.Same(floor.game.totalEnergyTxt, EnergyManager.Instance.energyAmountTxt);
        Assert.Equal("1 / 5", floor.game.totalEnergyTxt!.text);
        Assert.False(ads.canGiveReward);
        Assert.Equal(1, PrefsManager.LevelCompleted);
        Assert.Equal(2, PrefsManager.completedlevelNumber);
        Assert.True(floor.RunUntilLeft(scene, 0.2));
        Assert.Equal(BuildIndex.MainMenu, floor.host.ActiveScene);
    }

    /// <summary>
    /// One unit is added up to the limit of 5: 3 becomes 4, and 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    public void The_double_reward_banks_the_floor_cash_again_and_the_same_advert_tops_energy_up_to_5(int energyBefore, int energyAfter)
    {
        using var floor = Won(energy: energyBefore, withAds: true);
        var ads = floor.host.FindObject<FakeAds>()!;
        Assert.Equal("600", floor.Text("Cash Earned Text"));
        // Taken before the advert, when the floor's 600 is already banked: 1300 + 600 = 1900. The
        // grant adds the same 600 again, which gives the 2500 that both checks below expect.
        int cashAfterFloor = PrefsManager.PlayerTotalCash;

        ads.isRewardedAdLoaded = true;
        var scene = floor.host.World.ActiveScene;
        floor.host.Tap("Claim 2X Button");
        Assert.True(floor.Shown("Overlay"));
        ads.Grant();

        Assert.Equal("1200", floor.Text("Cash Earned Text"));
        Assert.Equal("1200", floor.game.cashEarnedTxtForAnim!.text);
        Assert.Equal(cashAfterFloor + 600, PrefsManager.PlayerTotalCash);
        Assert.Equal(1300 + 1200, PrefsManager.PlayerTotalCash);
        Assert.Equal(energyAfter, PrefsManager.TotalEnergyToPlay);
        Assert.True(floor.RunUntilLeft(scene));
        Assert.Equal(BuildIndex.MainMenu, floor.host.ActiveScene);
    }

    /// <summary>
    /// The three rows are no advert service at all, a service with nothing loaded and a loaded
    /// advert. The second is still asked once, but like the first it must take the overlay away, or
    /// the screen would stay blocked.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_advert_button_keeps_the_overlay_only_while_an_advert_is_ready(bool withAds, bool loaded)
    {
        using var floor = Lost(energy: 5, withAds: withAds);
        if (floor.host.FindObject<FakeAds>() is { } ads) ads.isRewardedAdLoaded = loaded;

        floor.host.Tap("Skip Level Button");

        Assert.Equal(loaded, floor.Shown("Overlay"));
        Assert.Equal(withAds ? 1 : 0, floor.host.FindObject<FakeAds>()?.rewardedAsks ?? 0);
        // No reward has been granted, so the floor is not skipped yet, even with an advert loaded.
        Assert.Equal(1, PrefsManager.completedlevelNumber);
    }

    [Fact]
    public void Without_an_energy_advert_ready_the_energy_panel_and_its_overlay_give_the_screen_back()
    {
        using var floor = Lost(energy: 0);
        floor.host.Tap("Restart Button");
        floor.host.Step();

        floor.host.Tap("Add Energy Button");
        floor.host.Step();

        Assert.False(floor.Shown("Not Enough Energy Panel") || floor.Shown("Overlay"));
        var scene = floor.host.World.ActiveScene;
        // Proves that the screen takes taps again: the button lies under the panel and overlay
        // that have just gone.
        floor.host.Tap("Continue Button");
        Assert.True(floor.RunUntilLeft(scene, 0.2));
        Assert.Equal(BuildIndex.MainMenu, floor.host.ActiveScene);
    }
}
