/*
 * Checks the three ways an autoplay run can end: goal reached, stuck or faulted. Each test
 * prepares a host, lets the AutoPlayer drive it through a callback that steps the game, and then
 * compares the status with the lines it printed. Play covers runs that start straight away; the
 * fault test builds its own player because it steps the host and plants a component first.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Autoplay;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Autoplay;

public class AutoplayEndTests
{
    static AutoPlayer Play(GameHost host, AutoplayGoal goal, List<string> lines)
    {
        // Printed lines go into the caller's list, so their number and wording can be checked
        // after the run.
        var autoplay = new AutoPlayer(host.World, host.Input, new AutoplayOptions { Goal = goal, Print = lines.Add });
        autoplay.Run(() => host.Step());
        return autoplay;
    }

    [Fact]
    public void It_starts_from_the_stored_campaign_and_plays_only_what_is_left_of_its_goal()
    {
        using var host = GameHost.Start(new GameHostOptions { AdsProfile = "normal" });
        // Stored areas count from 0 and the goal's from 1. With four floors of area 1 done, a goal
        // of area 2 floor 1 leaves a single floor to play.
        PrefsManager.SetAreaLevelsCompleted(0, 4);
        PrefsManager.MapTutorialFirstTime = 1;
        PrefsManager.GamplayTutorialFirstTime = 1;
        var lines = new List<string>();

        using var autoplay = Play(host, new AutoplayGoal(2, 1), lines);

        Assert.True(autoplay.Status == AutoplayStatus.Reached, autoplay.Message);
        Assert.Single(autoplay.Campaign.Played);
        Assert.Equal(1, PrefsManager.GetAreaLevelsCompleted(1));
        // One line for the floor and one closing summary.
        Assert.Equal(2, lines.Count);
        Assert.StartsWith("area 2 floor 1: cleared", lines[0]);
        Assert.StartsWith("autoplay: area 2 floor 1 cleared. 1 floors played (1 cleared, 0 lost, 0 skipped)", lines[1]);
    }

    [Fact]
    public void A_screen_that_never_lets_it_on_stops_it_after_a_minute_naming_the_stage_and_what_it_waited_for()
    {
        using var host = GameHost.Start();
        host.Step();
        // Without the joystick the hub offers nothing to tap and no way to walk, so the autoplay
        // can make no progress.
        host.FindObject<JoyStickMovement>()!.gameObject.SetActive(false);
        var lines = new List<string>();

        using var autoplay = Play(host, AutoplayGoal.Everything, lines);

        Assert.Equal(AutoplayStatus.Stuck, autoplay.Status);
        Assert.Equal(BuildIndex.Hub, host.ActiveScene);
        // The limit runs on the campaign's own clock; the spare second allows for stepping past
        // 60.
        Assert.InRange(autoplay.Campaign.Now, 60, 61);
        Assert.Equal(["autoplay: nothing progressed for 60 s of game time in stage hub: waiting for a button to tap or the joystick to walk with"], lines);
    }

    sealed class Faulty : Component
    {
        public override void Update() => throw new InvalidOperationException("the floor fell through");
    }

    [Fact]
    public void An_exception_reaching_the_log_stops_it_with_the_exception()
    {
        // Exceptions go to the log instead of being thrown out of the step, which would end the
        // test before the autoplay could report them.
        using var host = GameHost.Start(new GameHostOptions { RethrowExceptions = false });
        var lines = new List<string>();
        using var autoplay = new AutoPlayer(host.World, host.Input, new AutoplayOptions { Print = lines.Add });
        host.Step();
        new GameObject("Faulty").AddComponent<Faulty>();

        var status = autoplay.Run(() => host.Step());

        Assert.Equal(AutoplayStatus.Faulted, status);
        Assert.Contains("an exception reached the log in stage hub", autoplay.Message);
        Assert.Contains("InvalidOperationException: the floor fell through", autoplay.Message);
        // The message is also the only line printed, so a fault gives no separate summary.
        Assert.Equal([autoplay.Message], lines);
    }
}
