using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Navigation;

/// <summary>Path planning without an agent, for whoever steers a character some other way.</summary>
public static class NavigationPaths
{
    /// <summary>
    /// Fills <paramref name="corners"/> (after the start) toward the goal, or toward the reachable point
    /// nearest to it; false when the start is on nothing walkable.
    /// </summary>
    public static bool Calculate(World world, Vector3 start, Vector3 goal, float radius, float height, float step, List<Vector3> corners) =>
        GridPathfinder.Of(world).Plan(PhysicsWorld.Of(world), start, goal, MathF.Max(0.05f, radius), MathF.Max(height, radius), step, corners);
}
