/*
 * Checks what ending a floor does to the saved progress, the display and the clock. A win is asked
 * for through LevelProgressStatus once every enemy is dead; a loss follows from the player's
 * death, reported after a delay or settled earlier by the level-complete event. Saved values live
 * in the static PrefsManager, so the stories set their starting numbers while the floor is being
 * built and read them back after the outcome. The last three tests cover repeated, competing and
 * premature requests for an outcome.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Session;

public class OutcomeTests
{
    /// <summary>
    /// Starts floor 2 with one wave of twelve enemies, kills them all and asks for the outcome. No
    /// frame runs after that request, so callers see its immediate effects, before any animation.
    /// </summary>
    static SessionFloor Cleared(int completedFloors, Action<SessionFloor>? configure = null)
    {
        var floor = SessionFloor.Start(new SessionFloor.Setup
        {
            completedFloors = completedFloors,
            configure = f =>
            {
                // Set inside the build, before anything wakes. The 40 is what this floor can earn
                // and the 100 is the total before it, so a first clear ends at 140.
                PrefsManager.playercurrentlevelxp = 40;
                PrefsManager.playerTotalXP = 100;
                new GameObject("Economy").AddComponent<EconomyManager>();
                // Runs last so that a story can override the values above.
                configure?.Invoke(f);
            },
        }, "EEEEEEEEEEEE");
        floor.PlayIntro();
        floor.Kill(12);
        floor.game.LevelProgressStatus();
        return floor;
    }

    /// <summary>
    /// With one floor completed, floor 2 is new: 40 experience is paid and the completed count
    /// rises to 2. With two completed it is a replay: experience shows 0 and the total stays at
    /// 100, but the 600 cash is still paid.
    /// </summary>
    [Theory]
    [InlineData(1, "40", 140, 2, 1)]
    [InlineData(2, "0", 100, 2, 0)]
    public void A_cleared_floor_banks_its_cash_and_pays_experience_only_the_first_time(int completedBefore, string xpText, int xpAfter, int completedAfter, int levelCompleted)
    {
        using var floor = Cleared(completedBefore);

        Assert.Equal("FLOOR CLEARED", floor.Text("Level Status Title"));
        Assert.Equal(xpText, floor.Text("XP Earned Text"));
        Assert.Equal(xpAfter, PrefsManager.playerTotalXP);
        Assert.Equal(completedAfter, PrefsManager.completedlevelNumber);
        Assert.Equal(levelCompleted, PrefsManager.LevelCompleted);
        Assert.Equal("600", floor.Text("Cash Earned Text"));
        Assert.Equal("600", floor.game.cashEarnedTxtForAnim!.text);
        Assert.Equal(1300 + 600, PrefsManager.PlayerTotalCash);
        Assert.Equal(HudBuilder.OutcomeBackgrounds[0], floor.Ui<Image>("Outcome Background").sprite);
        Assert.Equal(HudBuilder.OutcomeLogos[0], floor.Ui<Image>("Player Logo").sprite);
        Assert.True(floor.Shown("Reward Info Panel") && floor.Shown("Claim 2X Button"));
        Assert.False(floor.Shown("Skip Level Button"));
        // The name is passed as the message, so a failure tells which element was still shown.
        foreach (var hidden in new[] { "Pause Button", "Kill Counter", "Kill Objective Panel", "Health Container", "Companion Health Bar" })
            Assert.False(floor.Shown(hidden), hidden);
        Assert.Equal(0f, floor.game.weaponAmmoDisplay!.alpha);
        Assert.False(floor.game.joystickContainerCV!.blocksRaycasts);
        // After a win the clock keeps running, unlike after a loss, and the player is made
        // immortal while it does.
        Assert.True(floor.playerHealth.isImmortal);
        Assert.False(floor.game.isPaused);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The skip needs both a floor not completed before and a floor number of at most 3. Row three
    /// fails the first condition (floor 2, already completed), row four the second (floor 4 on its
    /// first attempt). Without the skip button, Continue and Restart sit at other positions.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, -24f, -2f)]
    [InlineData(3, 2, true, -24f, -2f)]
    [InlineData(2, 2, false, 278f, 219f)]
    [InlineData(4, 3, false, 278f, 219f)]
    public void A_lost_floor_freezes_the_game_behind_WASTED_and_offers_a_skip_on_the_first_three_floors_only(int floorNo, int completed, bool skip, float continueX, float restartX)
    {
        using var floor = SessionFloor.Start(new SessionFloor.Setup { floor = floorNo, completedFloors = completed }, "EE");
        floor.PlayIntro();
        floor.Kill(1);
        floor.KillPlayer();
        // Long enough for the death report, which comes 1.92 s after the death and opens the
        // screen.
        floor.host.Run(2);

        Assert.Equal("WASTED", floor.Text("Level Status Title"));
        Assert.True(floor.game.isPaused);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(skip, floor.Shown("Skip Level Button"));
        Assert.False(floor.Shown("Claim 2X Button") || floor.Shown("Reward Info Panel") || floor.Shown("Player UI"));
        Assert.Equal(new Vector2(continueX, 0f), floor.game.continueBtn!.anchoredPosition);
        Assert.Equal(new Vector2(restartX, 0f), floor.game.restartBtn!.anchoredPosition);
        Assert.Equal("0", floor.Text("Cash Earned Text"));
        Assert.Equal("0", floor.Text("XP Earned Text"));
        Assert.Equal(HudBuilder.OutcomeBackgrounds[1], floor.Ui<Image>("Outcome Background").sprite);
        // One of the two enemies is still alive, so the kill objective is marked as not done.
        Assert.Equal(SessionFloor.NotDone, floor.Ui<Image>("Outcome Kill Mark").sprite);
        Assert.Equal(completed, PrefsManager.completedlevelNumber);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_outcome_screen_animates_in_on_real_time_even_with_the_clock_stopped(bool won)
    {
        using var floor = SessionFloor.Start("E");
        floor.PlayIntro();
        var buttons = floor.game.btnsContainerLevelProgressPanel!;
        // Read before the ending, because the animation moves these containers.
        var buttonsBuiltAt = buttons.gameObject.GetComponent<RectTransform>()!.anchoredPosition;
        var rewardsBuiltAt = floor.game.rewardInfoContainer!.Position;
        floor.End(won);
        // The buttons wait before they move. On a loss, End has already run two seconds, so the
        // screen has been open for about 0.08 s more than on a win.
        floor.host.Run(1.9);
        Assert.Equal(buttonsBuiltAt, buttons.gameObject.GetComponent<RectTransform>()!.anchoredPosition);

        floor.host.Run(2.5);

        Assert.Equal(floor.game.levelStatusTxtTransform!.Position, floor.game.levelStatusTitleTxt!.transform.Position);
        Assert.Equal(Vector3.One, floor.game.levelInfoContainer!.LocalScale);
        Assert.Equal((won ? floor.game.btnsConatinerTransform_Win : floor.game.btnsConatinerTransform_lose)!.Position, buttons.Position);
        // The rewards slide in only on a win; on a loss their container stays where it was built.
        Assert.Equal(won ? floor.game.rewardInfoContainerTransform!.Position : rewardsBuiltAt, floor.game.rewardInfoContainer.Position);
        Assert.Equal(won ? 1f : 0f, Time.timeScale);
    }

    [Fact]
    public void Only_the_first_outcome_of_a_floor_counts()
    {
        // Starts from 1000 so that one payment gives 1600; a second would give 2200, and a second
        // experience award 180.
        using var floor = Cleared(1, f => PrefsManager.PlayerTotalCash = 1000);
        Assert.Equal(1600, PrefsManager.PlayerTotalCash);

        floor.game.LevelProgressStatus();
        GameManager.RaiseLevelComplete();
        floor.host.Run(1);

        Assert.Equal(1600, PrefsManager.PlayerTotalCash);
        Assert.Equal(2, PrefsManager.completedlevelNumber);
        Assert.Equal(140, PrefsManager.playerTotalXP);
    }

    [Fact]
    public void A_top_floor_whose_last_enemy_falls_after_the_player_is_lost_at_once()
    {
        using var floor = SessionFloor.Start(new SessionFloor.Setup { floor = 4, completedFloors = 3 }, "EE");
        floor.PlayIntro();
        floor.Kill(1);
        floor.KillPlayer();

        // The last enemy falls before the delayed death report is due, so both a win and a loss
        // could be claimed.
        floor.Kill(1);
        GameManager.RaiseLevelComplete();

        Assert.Equal("WASTED", floor.Text("Level Status Title"));
        // Runs past the pending death report to show that it doesn't change the outcome already on
        // screen.
        floor.host.Run(2);
        Assert.Equal("WASTED", floor.Text("Level Status Title"));
        Assert.Equal(3, PrefsManager.completedlevelNumber);
    }

    [Fact]
    public void An_outcome_asked_for_while_enemies_remain_leaves_the_floor_playing()
    {
        using var floor = SessionFloor.Start("EE");
        floor.PlayIntro();
        floor.Kill(1);

        floor.game.LevelProgressStatus();
        floor.host.Step();

        Assert.False(floor.Shown("Level Progress Status Panel"));
        Assert.True(floor.Shown("Pause Button"));
        Assert.Equal(1f, floor.game.joystickContainerCV!.alpha);
        // The refused request must not count as the floor's first outcome, or this second one
        // would be ignored.
        floor.Kill(1);
        floor.game.LevelProgressStatus();
        Assert.Equal("FLOOR CLEARED", floor.Text("Level Status Title"));
    }
}
