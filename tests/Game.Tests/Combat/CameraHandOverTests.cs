/*
 * Plays a floor scene through its intro and checks where the main camera is left: facing the way
 * on, with the player ahead of it and no wall close behind the player. For a street start the way
 * on leads to the entrance collider; otherwise FirstLegTowardTheFirstWave takes it from a
 * navigation path. The camera and the manager are read only once the intro has run.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Combat;

public class CameraHandOverTests
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void After_the_opening_shot_the_view_looks_into_the_floor_the_way_the_first_wave_comes_not_at_a_wall(int index, bool street)
    {
        using var host = Floors.Start(index, outside: street);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        var eye = Camera.main!.transform;
        var player = game.player!.transform;
        var head = player.Position + new Vector3(0f, 1.6f, 0f);

        var way = street ? game.extEntranceCol!.Position - player.Position : FirstLegTowardTheFirstWave(host.World, game, player.Position);
        // A positive dot product on the flattened vectors accepts a heading less than 90 degrees
        // off the way on.
        Assert.True(Vector3.Dot(MathX.Flat(eye.Forward), Vector3.Normalize(MathX.Flat(way))) > 0f, $"floor scene {index} looks along {eye.Forward}, the way on is {way}");
        Assert.True(Vector3.Dot(eye.Forward, head - eye.Position) > 0f, "the player is in front of the camera");
        // The ray reaches 5 m past the head, so a camera 3 m away probes 8 m and also catches a
        // wall behind the player.
        float beyondPlayer = Vector3.Distance(eye.Position, head) + 5f;
        bool walled = PhysicsQuery.Raycast(eye.Position, eye.Forward, out var hit, beyondPlayer, Layers.Mask(Layers.Default, KitLayers.Cover));
        Assert.False(walled, $"floor scene {index}: the view meets {hit.gameObject?.Name} {hit.distance:0.0} m ahead");
    }

    static Vector3 FirstLegTowardTheFirstWave(World world, GameManager game, Vector3 from)
    {
        var nearest = game.npcWaveSystem!.spawnPoints[0].waveSpawnPoints.Select(p => p!.Position).MinBy(p => Vector3.Distance(p, from));
        var corners = new List<Vector3>();
        Assert.True(NavigationPaths.Calculate(world, from, nearest, 0.35f, 1.8f, 0.3f, corners));
        // Corners within 1 m are skipped because one at the start would give a direction of almost
        // no length to normalize.
        return corners.First(c => MathX.Flat(c - from).Length() > 1f) - from;
    }
}
