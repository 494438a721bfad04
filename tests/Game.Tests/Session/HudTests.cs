/*
 * Plays small floors and reads the display back by object name, so renaming an object in the UI
 * breaks these tests. A floor is described by a string with an E for each enemy and an H for each
 * hostage; kills, health changes and button taps then drive it, and the texts, fills and visible
 * panels are compared with the game's flags. Saved values live in the static PrefsManager, which a
 * test fills through the setup's configure callback before reading what the display made of them.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Session;

public class HudTests
{
    const string TwelveEnemies = "EEEEEEEEEEEE";

    /// <summary>
    /// No hostage and one hostage both give the singular; the plural starts at two.
    /// </summary>
    [Theory]
    [InlineData("", "Go and release the hostage")]
    [InlineData("H", "Go and release the hostage")]
    [InlineData("HH", "Go and release the hostages")]
    public void The_last_of_12_kills_closes_the_kill_objective_and_sends_the_player_to_the_hostages(string hostages, string objective)
    {
        using var floor = SessionFloor.Start(TwelveEnemies + hostages);
        floor.host.Step();
        Assert.Equal("0 / 12", floor.Text("Kill Counter Text"));
        Assert.Equal("Kill all enemies", floor.Ui<Text>("Kill Objective Text").text);

        // One short of the total is the boundary: the counter has moved, but the objective must
        // stay open until the twelfth kill.
        floor.Kill(11);
        Assert.Equal("11 / 12", floor.Text("Kill Counter Text"));
        Assert.False(floor.game.HaveEnemyWavesFinised);
        Assert.True(floor.Shown("Kill Objective Panel"));
        Assert.False(floor.Shown("Objective Panel"));

        floor.Kill(1);
        Assert.Equal("12 / 12", floor.Text("Kill Counter Text"));
        Assert.True(floor.game.HaveEnemyWavesFinised);
        Assert.False(floor.Shown("Kill Objective Panel"));
        Assert.Equal(objective, floor.Text("Objective Text"));
    }

    [Fact]
    public void Hostages_rescued_before_the_last_kill_end_the_fighting_without_a_new_objective()
    {
        using var floor = SessionFloor.Start("EEH");
        int heard = 0;
        // Counts the calls, so the test can tell one announcement at the second kill from an early
        // one at the first or a repeated one.
        HostageRescueZoneTrigger.OnAllEnemyKilled += () => heard++;
        floor.host.Step();
        // Set directly instead of walking the hostages to the zone. With it set, the last kill has
        // nowhere left to send the player, so no objective panel comes up.
        floor.game.isHostagesRescued = true;

        floor.Kill(1);
        Assert.Equal(0, heard);
        floor.Kill(1);

        Assert.Equal(1, heard);
        Assert.True(floor.game.HaveEnemyWavesFinised);
        Assert.False(floor.Shown("Objective Panel"));
    }

    [Fact]
    public void A_floor_without_enemies_keeps_its_kill_objective_open()
    {
        // Zero of zero does not count as finished: with no enemy there is no last kill to close
        // the objective.
        using var floor = SessionFloor.Start("H");
        floor.host.Step();

        Assert.Equal("0 / 0", floor.Text("Kill Counter Text"));
        Assert.False(floor.game.HaveEnemyWavesFinised);
        Assert.False(floor.Shown("Objective Panel"));
    }

    /// <summary>
    /// The share is health over maximum: 37.5 / 50 is 75 %. 12.5 % rounds down to 12 and 3 / 8 =
    /// 37.5 % rounds up to 38, since both go to the even number. The bar's fill keeps the unrounded
    /// share, 0.125 and 0.375.
    /// </summary>
    [Theory]
    [InlineData(50, 37.5f, "75 / 100", 0.75f)]
    [InlineData(100, 12.5f, "12 / 100", 0.125f)]
    [InlineData(8, 3f, "38 / 100", 0.375f)]
    [InlineData(200, 0f, "0 / 100", 0f)]
    public void Player_health_shows_as_a_share_of_100_with_halves_to_the_even_neighbour(int max, float health, string text, float fill)
    {
        using var floor = SessionFloor.Start(new SessionFloor.Setup { playerMaxHealth = max }, "E");
        floor.host.Step();
        Assert.Equal("100 / 100", floor.Text("Health Text"));
        Assert.Equal(max, PrefsManager.playerhealth);

        // ChangeHealth takes the new health, not a difference: 37.5 leaves 37.5 of 50.
        floor.playerHealth.ChangeHealth(health);

        Assert.Equal(text, floor.Text("Health Text"));
        Assert.Equal(fill, floor.Ui<Image>("Health Filler").fillAmount, 5);
    }

    [Fact]
    public void The_companion_gets_175_health_and_its_bar_follows_its_hits()
    {
        using var floor = SessionFloor.Start("E");
        floor.host.Step();
        Assert.Equal(175, floor.companionHealth.maxHealth);

        floor.companionHealth.ChangeHealth(70f);

        // 70 of 175 is 0.4; measured against the player's scale of 100 it would be 0.7.
        Assert.Equal(0.4f, floor.Ui<Image>("Companion Health Filler").fillAmount, 5);
    }

    /// <summary>
    /// 240 is a label and not a cap: 300 is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(0, "0 / 240")]
    [InlineData(120, "120 / 240")]
    [InlineData(300, "300 / 240")]
    public void Experience_shows_out_of_a_fixed_240_and_cash_as_a_whole_number(int xp, string text)
    {
        using var floor = SessionFloor.Start(new SessionFloor.Setup { configure = _ => { PrefsManager.playerTotalXP = xp; PrefsManager.PlayerTotalCash = 1450; } }, "E");
        floor.host.Step();

        Assert.Equal(text, floor.Text("Total XP Text"));
        Assert.Equal("1450", floor.Text("Total Cash Text"));
        Assert.Equal(1, PrefsManager.IsUserComingFromGamePlay);
    }

    /// <summary>
    /// Both marks follow the kills alone: the row with the hostages rescued but enemies alive still
    /// expects both undone, and the row with all killed but nobody rescued expects both done.
    /// </summary>
    [Theory]
    [InlineData(false, false, SessionFloor.NotDone, SessionFloor.NotDone)]
    [InlineData(true, false, SessionFloor.Done, SessionFloor.Done)]
    [InlineData(false, true, SessionFloor.NotDone, SessionFloor.NotDone)]
    [InlineData(true, true, SessionFloor.Done, SessionFloor.Done)]
    public void Pause_stops_the_clock_swaps_the_display_for_the_panel_and_marks_both_objectives_by_the_kills(bool allKilled, bool rescued, string killMark, string rescueMark)
    {
        using var floor = SessionFloor.Start("EEH");
        floor.PlayIntro();
        if (rescued) floor.game.isHostagesRescued = true;
        if (allKilled) floor.Kill(2);

        floor.host.Tap("Pause Button");
        floor.host.Step();

        Assert.True(floor.game.isPaused);
        // The host goes on stepping while scaled time stands still, so the tap on Resume below
        // still gets through.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(killMark, floor.Ui<Image>("Pause Kill Mark").sprite);
        Assert.Equal(rescueMark, floor.Ui<Image>("Pause Rescue Mark").sprite);
        foreach (var hidden in new[] { "Joystick Container", "Pause Button", "Health Container", "Companion Health Bar", "Kill Counter", "Kill Objective Panel" })
            Assert.False(floor.Shown(hidden), hidden);

        floor.host.Tap("Resume Button");
        floor.host.Step();

        Assert.False(floor.game.isPaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(floor.Shown("Pause Panel"));
        // The same list holds for all four rows, so resuming shows the kill objective panel even
        // after the last kill.
        foreach (var shown in new[] { "Joystick Container", "Pause Button", "Health Container", "Companion Health Bar", "Kill Counter", "Kill Objective Panel" })
            Assert.True(floor.Shown(shown), shown);
    }

    [Fact]
    public void Interstitials_are_asked_for_on_arrival_on_pause_and_when_the_floor_ends()
    {
        // The fake stands in the scene as a component of its own object and counts the requests
        // made to it.
        using var floor = SessionFloor.Start(new SessionFloor.Setup { configure = _ => new GameObject("Ads").AddComponent<FakeAds>() }, "E");
        var ads = floor.host.FindObject<FakeAds>()!;
        floor.PlayIntro();
        Assert.Equal(1, ads.interstitialAsks);

        floor.game.PauseGame();
        Assert.Equal(2, ads.interstitialAsks);
        floor.game.Resume();
        floor.Kill(1);
        // Resuming, the kill and the end of the floor together add one request, which takes the
        // count from 2 to 3.
        floor.game.LevelProgressStatus();

        Assert.Equal(3, ads.interstitialAsks);
    }
}
