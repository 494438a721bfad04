/*
 * Checks the effects that depend on the clock: the delayed report of the player's death, the slow
 * motion after an enemy's death, and how that slow motion combines with a pause. The death delay
 * counts game time and stretches with the time scale, while the slow motion counts real time. The
 * host's Run advances real time, so each test picks its durations to land just before and just
 * after a deadline.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Session;

public class TimeEffectsTests
{
    [Fact]
    public void The_player_death_is_reported_1_92_s_of_game_time_later_and_opens_WASTED()
    {
        using var floor = SessionFloor.Start("EE");
        floor.PlayIntro();
        int heard = 0;
        GameManager.onPlayerDead += () => heard++;
        Time.timeScale = 0.5f;

        floor.KillPlayer();
        Assert.True(floor.game.IsPlayerDead);
        // At half speed, 1.92 s of game time takes 3.84 s: 3.8 s falls just short and the next 0.1
        // s passes it.
        floor.host.Run(3.8);
        Assert.Equal(0, heard);
        Assert.False(floor.Shown("Level Progress Status Panel"));
        floor.host.Run(0.1);

        Assert.Equal(1, heard);
        Assert.Equal("WASTED", floor.Text("Level Status Title"));
    }

    [Fact]
    public void Only_the_character_tagged_Player_reports_its_death()
    {
        using var floor = SessionFloor.Start("EE");
        int heard = 0;
        GameManager.onPlayerDead += () => heard++;
        floor.companion.AddComponent<PlayerDeathRelay>();
        // Gives the added relay a frame before the companion dies.
        floor.host.Step();

        floor.companionHealth.ChangeHealth(0f);
        floor.host.Run(3);

        Assert.Equal(0, heard);
        Assert.False(floor.game.IsPlayerDead);
    }

    [Fact]
    public void An_enemy_death_slows_the_clock_to_0_6_for_one_second_of_real_time()
    {
        using var floor = SessionFloor.Start("EE");
        floor.PlayIntro();

        floor.game.SlowMowEffet(true);
        Assert.Equal(0.6f, Time.timeScale);
        Assert.Equal(0.6f * Time.DefaultFixedDeltaTime, Time.fixedDeltaTime);
        // Measured in slowed game time, the effect would last about 1.67 s and still be on after
        // 1.05 s.
        floor.host.Run(0.95);
        Assert.Equal(0.6f, Time.timeScale);
        floor.host.Run(0.1);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(Time.DefaultFixedDeltaTime, Time.fixedDeltaTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_keeps_its_stopped_clock_whether_it_came_before_or_during_the_slow_motion(bool pausedFirst)
    {
        using var floor = SessionFloor.Start("EE");
        floor.PlayIntro();
        if (pausedFirst) floor.game.PauseGame();

        floor.game.SlowMowEffet(true);
        if (!pausedFirst)
        {
            floor.host.Run(0.5);
            floor.game.PauseGame();
        }
        // Runs past the end of the effect, whose restoring of normal speed must not restart a
        // paused clock.
        floor.host.Run(1.5);

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(Time.DefaultFixedDeltaTime, Time.fixedDeltaTime);
        floor.game.Resume();
        Assert.Equal(1f, Time.timeScale);
    }
}
