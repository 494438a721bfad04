/*
 * Tests the rescue of hostages: who can trigger it, what it changes, and how it combines with the
 * last kill in either order. Each test starts from ThirdWaveReached, which plays a floor until the
 * rescue zone, two hostages and one last enemy are present. From there a test kills that enemy,
 * moves the player onto the zone, or does both, and then checks the game flags, objective text,
 * elevator markers, sounds and hostages. The order of those two actions is what separates most of
 * the cases.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Session;

public class HostageTests
{
    /// <summary>A floor whose third wave brings one enemy and two hostages, played up to that enemy.</summary>
    static WaveFloor ThirdWaveReached(int floorNumber)
    {
        var floor = WaveFloor.Start(floorNumber, "E", "E", "EHH");
        floor.Settle();
        // Each of the first two waves has a single enemy, so one kill finishes it and brings the
        // next. The checks below stop a test early if the third wave did not arrive.
        floor.Kill(1);
        floor.Kill(1);
        Assert.NotNull(floor.Zone);
        Assert.Equal(2, floor.Hostages.Count);
        return floor;
    }

    // The kill counter marks the waves finished on the last kill.
    static void KillTheLastEnemy(WaveFloor floor)
    {
        floor.Kill(1);
        floor.game.HaveEnemyWavesFinised = true;
    }

    /// <summary>
    /// Needs the zone to exist, which ThirdWaveReached has checked.
    /// </summary>
    static void Touch(WaveFloor floor) => floor.MovePlayer(floor.Zone!.transform.Position);

    static string[] ElevatorMarks(WaveFloor floor) => floor.elevatorPoint.Children.Select(c => c.name).ToArray();

    [Fact]
    public void Rescue_after_the_last_kill_below_the_top_floor_points_to_the_elevator_and_the_hostages_cheer_and_leave()
    {
        using var floor = ThirdWaveReached(2);
        KillTheLastEnemy(floor);
        // Kept in a list because floor.Hostages shrinks as they reach the exit, while the later
        // checks still need these objects.
        var hostages = floor.Hostages;

        Touch(floor);

        Assert.True(floor.game.isHostagesRescued);
        Assert.Null(floor.host.Find("Rescue Marker"));
        Assert.True(floor.game.objectivePanelGO!.ActiveSelf);
        Assert.Equal("Go to next floor", floor.objective.text);
        Assert.Equal(["Elevator Entrance Marker", "Elevator Arrow"], ElevatorMarks(floor));
        Assert.All(hostages, h => Assert.True(h.hostageAnimController!.GetBool("isRescued")));

        var cheers = floor.host.Audio.PlaysOf("Hostage Rescue");
        // Matching the sources in order shows that each hostage cheers once, from its own
        // position.
        Assert.Equal(hostages.Select(h => h.hostageAudioSrc), cheers.Select(p => p.source));
        Assert.All(cheers, p => Assert.Equal((0.5f, 130), (p.volume, p.priority)));

        // Waits until one hostage has a path, then expects both to be in the running state by that
        // moment.
        Assert.True(floor.host.RunUntil(() => hostages.Any(h => h.hostageNavAgent!.hasPath), timeoutSeconds: 3));
        Assert.All(hostages, h => Assert.Equal(HostageManager.RunAwayState, h.hostageAnimController!.GetCurrentStateInfo(0).name));
        Assert.True(floor.host.RunUntil(() => floor.Hostages.Count == 0, timeoutSeconds: 10), "the hostages never reached the exit");
    }

    [Fact]
    public void On_the_top_floor_the_last_kill_frees_the_hostages_still_held_and_opens_the_outcome_at_once()
    {
        using var floor = ThirdWaveReached(4);
        var outcome = new GameObject("Outcome Screen");
        // Starts hidden, so finding it active later proves that the kill opened it.
        outcome.SetActive(false);
        floor.game.levelProgressStatusPanel = outcome;
        floor.game.npcWaveSystem = floor.waves;
        var hostages = floor.Hostages;
        Assert.All(hostages, h => Assert.False(h.IsFreed));

        // The player does not touch the zone and the finished flag is not set by hand: on floor 4
        // this kill has to free the hostages and open the outcome without either.
        floor.Kill(1);

        Assert.True(outcome.ActiveSelf);
        Assert.True(floor.game.isHostagesRescued);
        Assert.All(hostages, h => Assert.True(h.IsFreed && h.hostageAnimController!.GetBool("isRescued")));
        Assert.Equal(hostages.Select(h => h.hostageAudioSrc), floor.host.Audio.PlaysOf("Hostage Rescue").Select(p => p.source));
        Assert.Null(floor.host.Find("Rescue Marker"));
        Assert.False(floor.game.objectivePanelGO!.ActiveSelf);
        Assert.DoesNotContain("release", floor.objective.text);
        Assert.Empty(ElevatorMarks(floor));
        Assert.True(floor.host.RunUntil(() => floor.Hostages.Count == 0, timeoutSeconds: 10), "the freed hostages never reached the exit");
    }

    [Fact]
    public void Rescue_while_enemies_remain_frees_the_hostages_silently_and_the_last_kill_ends_the_fighting()
    {
        using var floor = ThirdWaveReached(2);
        var hostages = floor.Hostages;

        Touch(floor);

        Assert.True(floor.game.isHostagesRescued);
        Assert.All(hostages, h => Assert.True(h.hostageAnimController!.GetBool("isRescued")));
        // With an enemy still alive the rescue counts, but the cheers, the objective and the
        // elevator markers are held back.
        Assert.Empty(floor.host.Audio.PlaysOf("Hostage Rescue"));
        Assert.False(floor.game.objectivePanelGO!.ActiveSelf);
        Assert.Empty(ElevatorMarks(floor));

        KillTheLastEnemy(floor);
        // Raised by hand once the flag is set. It brings the elevator guidance that the earlier
        // touch withheld, but the cheers are not made up for.
        HostageRescueZoneTrigger.RaiseAllEnemyKilled();

        Assert.Equal("Go to next floor", floor.objective.text);
        Assert.Equal(["Elevator Entrance Marker", "Elevator Arrow"], ElevatorMarks(floor));
        Assert.Empty(floor.host.Audio.PlaysOf("Hostage Rescue"));
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Player")]
    [InlineData("Hostage")]
    public void Only_the_rescue_marker_makes_the_rescue_touch(string tag)
    {
        using var floor = ThirdWaveReached(2);
        KillTheLastEnemy(floor);
        // Only the tag differs from the successful rescue: the last enemy is dead and the player
        // moves to the same spot, so a failure to rescue can come from nothing else.
        floor.host.Find("Rescue Marker")!.tag = tag;

        Touch(floor);

        Assert.False(floor.game.isHostagesRescued);
        Assert.All(floor.Hostages, h => Assert.False(h.hostageAnimController!.GetBool("isRescued")));
        Assert.NotNull(floor.host.Find("Rescue Marker"));
        Assert.Empty(ElevatorMarks(floor));
    }

    [Fact]
    public void A_hostage_picks_its_cheer_from_the_happy_clips()
    {
        using var floor = ThirdWaveReached(2);
        foreach (var hostage in floor.Hostages)
        {
            var cheer = hostage.animatorOverride![HostageManager.HappyClipSlot];
            Assert.Contains(cheer, HostageTemplate.HappyClips);
            // Picking a clip has no effect unless the animator runs on the override that holds it.
            Assert.Same(hostage.animatorOverride, hostage.hostageAnimController!.Controller);
        }
    }
}
