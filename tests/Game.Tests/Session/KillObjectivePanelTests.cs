/*
 * Follows the kill objective panel through its timed cycle by running the host for measured spans
 * and reading the panel's anchored height. One cycle takes 12 s: 2 s down, 3 s in place, 2 s up
 * and 5 s out of sight. The spans in a test add up, so changing one moves every later check to
 * another point of the cycle.
 */
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Session;

public class KillObjectivePanelTests
{
    /// <summary>
    /// The two ends of the slide lie 237 units apart, so in 2 s the panel covers about 118.5 a
    /// second.
    /// </summary>
    const float Hidden = 102f;
    const float Shown = -135f;

    [Fact]
    public void After_the_intro_the_panel_slides_in_for_2_s_stays_3_s_slides_out_for_2_s_and_returns_5_s_later()
    {
        using var floor = SessionFloor.Start("EE");
        floor.PlayIntro();
        var panel = floor.game.killenemyObjectivePanel!;
        float Y() => panel.anchoredPosition.Y;

        floor.host.Run(1.0);
        // Halfway in time is halfway in distance: 102 - 118.5 = -16.5, with room for a few frames
        // either way.
        Assert.InRange(Y(), -25f, -5f);
        floor.host.Run(1.1);
        Assert.Equal(Shown, Y());
        Assert.True(floor.game.killObjectivePanelActive);
        floor.host.Run(2.8);
        Assert.Equal(Shown, Y());
        // 6.1 s in all, so about 1.1 s into the way up: -135 + 130 is near -5.
        floor.host.Run(1.2);
        Assert.InRange(Y(), -40f, 0f);
        floor.host.Run(1.1);
        Assert.Equal(Hidden, Y());
        Assert.True(floor.game.killObjectivePanelActive);
        floor.host.Run(4.8);
        Assert.Equal(Hidden, Y());
        Assert.True(floor.game.killObjectivePanelActive);

        floor.host.Run(0.4);

        // The flag is down although the panel is already moving again, so it does not tell whether
        // a slide is running.
        Assert.False(floor.game.killObjectivePanelActive);
        Assert.True(Y() < Hidden);
        Assert.Equal("Kill all enemies", floor.game.killenemyObjectivePanelTxt!.text);
    }

    [Fact]
    public void The_panel_waits_for_the_gameplay_tutorial_and_freezes_while_paused()
    {
        using var floor = SessionFloor.Start(new SessionFloor.Setup { tutorialDone = false }, "EE");
        floor.PlayIntro();
        var panel = floor.game.killenemyObjectivePanel!;
        floor.host.Run(5);
        Assert.Equal(Hidden, panel.anchoredPosition.Y);

        // Finishing the tutorial is what releases the waiting panel; a second later it is about
        // halfway down.
        PrefsManager.GamplayTutorialFirstTime = 1;
        floor.host.Run(1);
        float halfway = panel.anchoredPosition.Y;
        Assert.InRange(halfway, -25f, 0f);
        floor.game.PauseGame();
        // 3 s would be enough to finish the slide if the pause did not hold it.
        floor.host.Run(3);

        Assert.Equal(halfway, panel.anchoredPosition.Y);
    }

    [Fact]
    public void Without_a_tutorial_on_the_floor_a_new_player_s_panel_comes_down_and_the_companion_fights()
    {
        using var floor = SessionFloor.Start(new SessionFloor.Setup { tutorialDone = false, tutorialInScene = false }, "EE");
        floor.PlayIntro();
        floor.host.Run(1);

        Assert.True(floor.game.killenemyObjectivePanel!.anchoredPosition.Y < Hidden);
        Assert.True(floor.companion.GetComponent<Kit.AI.AIController>()!.IsRunning);
    }

    [Fact]
    public void A_second_start_while_a_cycle_runs_is_refused_and_the_cycles_end_once_every_enemy_is_dead()
    {
        using var floor = SessionFloor.Start("EE");
        floor.PlayIntro();
        var panel = floor.game.killenemyObjectivePanel!;
        floor.host.Run(0.5);
        float y = panel.anchoredPosition.Y;

        floor.game.SetEnemyKillObjectivePanelActiveState();
        floor.host.Step();
        // One frame moves the panel 118.5 / 60, about 2 units. A second slide running alongside
        // would make it about 4 and fall outside the range.
        Assert.InRange(panel.anchoredPosition.Y, y - 3f, y - 1f);

        floor.Kill(2);
        // Long enough for the running cycle to finish; the 3 s after it would show a new one
        // coming down.
        floor.host.Run(13);
        Assert.Equal(Hidden, panel.anchoredPosition.Y);
        Assert.False(floor.game.killObjectivePanelActive);
        floor.host.Run(3);
        Assert.Equal(Hidden, panel.anchoredPosition.Y);
    }
}
