/*
 * Sends a walking agent from the player's start to each place on a floor that somebody has to
 * reach, and measures how far short it stops. The goals are collected from the built scene first,
 * then the wave system is switched off and the same agent is used for one goal after another.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Navigation;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Core;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Game.Tests.Content;

public class FloorNavigationTests
{
    const float Reach = 0.5f;

    [Theory]
    [MemberData(nameof(Floors.OfEveryArea), MemberType = typeof(Floors))]
    public void A_character_walks_from_the_start_to_the_elevator_the_exit_the_rescue_zone_every_spawn_point_and_every_cover_line(int area, int index)
    {
        using var host = Floors.Start(index, frameTime: 0.05, area: area);
        var start = host.FindWithTag(KitTags.Player)!.transform.Position;
        var goals = new List<(string what, Vector3 where)>
        {
            ("elevator", host.Require(OfficeKit.ElevatorTriggerName).transform.Position),
            ("hostage exit", host.FindWithTag(GameTags.HostageTarget)!.transform.Position),
        };
        foreach (var cover in host.FindObjects<CoverPoint>()) goals.Add(($"cover line at {cover.transform.Position}", cover.transform.Position));
        foreach (var (what, point) in host.SpawnPoints()) goals.Add((what, point.Position));
        // The wave system has to be found, and its rescue zone read, before the object is
        // deactivated below.
        var waves = host.FindObject<NPCWaveSystem>()!;
        goals.Add(("rescue zone", waves.hostageRescueZoneSpawnPoint!.Position));
        // Only the floor itself stands in the way: enemies crowding the start would block the walk, not the floor.
        waves.gameObject.SetActive(false);

        var walker = Walker();
        foreach (var (what, where) in goals)
        {
            // Each walk begins at the start again, so a goal cannot pass by being reachable only
            // from the previous one.
            walker.Warp(start);
            Assert.True(walker.SetDestination(where), $"floor scene {index} of area {area}: the start is not walkable");
            // The path ends whether or not the goal was reached, so the result is ignored here and
            // the distance left over decides.
            host.RunUntil(() => !walker.hasPath, timeoutSeconds: 8);
            // Height is left out of the distance, so the next check separately keeps the goal
            // within 0.6 m of floor level.
            float miss = MathX.Flat(walker.transform.Position - where).Length();
            Assert.InRange(where.Y, -0.6f, 0.6f);
            Assert.True(miss < Reach, $"floor scene {index} of area {area}: the {what} is out of reach ({miss:0.0} m short)");
        }
    }

    /// <summary>As wide as a hostage, fast enough that a whole floor takes a few frames.</summary>
    static NavigationAgent Walker()
    {
        var agent = new GameObject("Walker").AddComponent<NavigationAgent>();
        agent.radius = 0.35f;
        agent.height = 1.9f;
        // At 20 m/s and 0.05 s a frame the agent covers 1 m per frame, or up to 160 m in the 8
        // seconds allowed.
        agent.speed = 20f;
        agent.acceleration = 0f;
        agent.autoBraking = false;
        return agent;
    }
}
