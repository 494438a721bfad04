/*
 * Drives a NavigationAgent through small scenes built from box walls and checks where it ends, how
 * it got there and what it logs. Each test places walls first, then the agent, calls
 * SetDestination and steps the fixture's world so that the agent moves. The checks cover detours,
 * enclosed goals, stopping distance, allocation, holding and warping.
 */
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Tests.Navigation;

public class NavigationAgentTests : EngineFixture
{
    static void Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("wall");
        go.transform.Position = center;
        go.AddComponent<BoxCollider>().size = size;
    }

    NavigationAgent Agent(Vector3 at, bool withController)
    {
        var go = new GameObject("hostage");
        go.transform.Position = at;
        if (withController) go.AddComponent<CharacterController>().radius = 0.4f;
        var agent = go.AddComponent<NavigationAgent>();
        agent.radius = 0.4f;
        return agent;
    }

    /// <summary>
    /// The ranges bracket the shortest detour for a radius of 0.4. With a half width of 3 the path
    /// bends near (3.4, 2.35) and (3.4, 3.65), about 4.1 + 1.3 + 4.1 = 9.6 long; with 12 it comes
    /// to about 26.5.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, 7f, 12f)]
    [InlineData(true, 3f, 7f, 12f)]
    // The way round lies far off the straight line.
    [InlineData(true, 12f, 24f, 30f)]
    public void Agent_walks_around_a_wall_to_a_point_behind_it(bool withController, float halfWidth, float shortest, float longest)
    {
        Wall(new Vector3(0, 1, 3), new Vector3(2 * halfWidth, 2, 0.5f));
        var agent = Agent(Vector3.Zero, withController);
        var goal = new Vector3(0, 0, 6);

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.hasPath);
        Assert.InRange(agent.remainingDistance, shortest, longest);

        float closest = float.MaxValue;
        // The loop ends on arrival, or after 12 simulated seconds if the agent gets stuck.
        for (int i = 0; i < 60 * 12 && agent.hasPath; i++)
        {
            Step();
            var p = agent.transform.Position;
            // Within the wall's half depth plus the agent's radius of its centre line, the
            // distance from the wall's end to the agent's centre is tracked. It should stay near
            // the radius of 0.4; the check below allows 0.05 less.
            if (MathF.Abs(p.Z - 3) < 0.25f + 0.4f) closest = MathF.Min(closest, MathF.Abs(p.X) - halfWidth);
        }

        Assert.False(agent.hasPath);
        Assert.True(Vector3.Distance(goal, agent.transform.Position) < 0.1f, $"ended at {agent.transform.Position}");
        Assert.True(closest >= 0.35f, $"cut through the wall's end: {closest}");
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.Empty(log);
    }

    [Fact]
    public void Unreachable_goal_takes_the_agent_to_the_nearest_reachable_spot_quietly()
    {
        // A closed room around the goal, nearer its front wall than its sides.
        Wall(new Vector3(0, 1, 4), new Vector3(4, 2, 0.4f));
        Wall(new Vector3(0, 1, 8), new Vector3(4, 2, 0.4f));
        Wall(new Vector3(-2, 1, 6), new Vector3(0.4f, 2, 4.4f));
        Wall(new Vector3(2, 1, 6), new Vector3(0.4f, 2, 4.4f));
        var agent = Agent(Vector3.Zero, withController: true);

        // The goal is sealed in, yet the call still succeeds because a path to a nearby spot
        // counts.
        Assert.True(agent.SetDestination(new Vector3(0.2f, 0, 5)));
        Run(5);

        var p = agent.transform.Position;
        // The front wall's outer face is at 3.8, so an agent of radius 0.4 can bring its centre to
        // about 3.4.
        Assert.InRange(p.Z, 2.8f, 3.5f);
        Assert.InRange(MathF.Abs(p.X), 0f, 0.5f);
        Assert.Empty(log);
    }

    // Stepping exactly up to the stopping distance leaves a rounding hair short of it; the agent must
    // still count as arrived rather than creep on with a path it never finishes.
    [Theory]
    [InlineData(0.3f, 3.7f)]
    [InlineData(0.3f, 5.3f)]
    [InlineData(1f, 7.1f)]
    public void An_agent_with_a_stopping_distance_arrives_and_drops_its_path(float stopping, float z)
    {
        var agent = Agent(Vector3.Zero, withController: true);
        agent.stoppingDistance = stopping;

        Assert.True(agent.SetDestination(new Vector3(0.37f, 0, z)));
        Run(6);

        Assert.False(agent.hasPath);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Following_a_path_allocates_nothing_and_stopping_holds_the_agent()
    {
        Wall(new Vector3(0, 1, 3), new Vector3(6, 2, 0.5f));
        var agent = Agent(Vector3.Zero, withController: true);
        agent.SetDestination(new Vector3(0, 0, 6));
        // Path planning and the first steps happen before the measurement, so the count covers
        // steady following alone.
        Step(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        agent.isStopped = true;
        var held = agent.transform.Position;
        Step(30);
        Assert.Equal(held, agent.transform.Position);
        // Stopping holds the agent in place but keeps its path, whereas Warp below discards it.
        Assert.True(agent.hasPath);

        Assert.True(agent.Warp(new Vector3(10, 0, 10)));
        Assert.False(agent.hasPath);
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        // The NaN destination accounts for the one log line, so everything before it ran without
        // logging.
        Assert.Single(log);
    }
}
