using TowerSweep.Engine;
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Session;

/// <summary>
/// Hands the view back at the end of a cutscene facing into the floor: inside along the way to where the
/// first wave comes from, on the street toward the building's entrance. A heading that looks into a wall, or that shows
/// a spawn point in plain view, gives way to the nearest one that does neither. The player turns with the
/// view, so the first picture is the character's back and the room.
/// </summary>
public static class CameraHandOver
{
    /// <summary>Metres of open floor the first view shows past the player.</summary>
    public const float Clearance = 6f;
    /// <summary>As wide as a tall phone held sideways: no screen shows more of the sides.</summary>
    const float WidestAspect = 2.2f;
    const float StepHeight = 0.3f;
    /// <summary>A turn of the walk this near the player says nothing about the way.</summary>
    const float NearCorner = 1f;
    static readonly float[] SpawnHeights = [0.3f, 1.2f, 1.8f];
    static readonly int Sight = Layers.Mask(Layers.Default, KitLayers.Cover);

    public static void FaceIntoRoom(GameManager game)
    {
        if (game.tpPlayerCam?.GetComponent<ThirdPersonCamera>() is not { target: { } player } rig) return;
        if (FirstSight(game, player) is not { } point) return;
        var waves = game.npcWaveSystem;
        float fieldOfView = rig.targetCamera?.fieldOfView ?? 60f;
        float heading = rig.FacePoint(point, Clearance, (eye, look) => waves is null || !ShowsASpawnPoint(waves, eye, look, fieldOfView));
        player.Rotation = MathX.Euler(0f, heading, 0f);
    }

    /// <summary>
    /// The street's entrance; inside, the first turn of the walk to the nearest spawn point of the first wave,
    /// which is the doorway it comes through (a wave split between rooms has no middle worth facing).
    /// </summary>
    static Vector3? FirstSight(GameManager game, Transform player)
    {
        if (game.buildingExterior is { ActiveSelf: true } && game.extEntranceCol is { } entrance) return entrance.Position;
        if (game.npcWaveSystem is not { spawnPoints.Count: > 0 } waves) return null;
        var from = player.Position;
        Vector3? nearest = null;
        foreach (var point in waves.spawnPoints[0].waveSpawnPoints)
            if (point is not null && (nearest is not { } best || Vector3.DistanceSquared(point.Position, from) < Vector3.DistanceSquared(best, from)))
                nearest = point.Position;
        if (nearest is not { } goal) return null;
        var body = player.gameObject.GetComponent<CharacterController>();
        var corners = new List<Vector3>();
        if (!NavigationPaths.Calculate(World.Require(), from, goal, body?.radius ?? 0.35f, body?.height ?? 1.8f, StepHeight, corners)) return goal;
        foreach (var corner in corners)
            if (MathX.Flat(corner - from).Length() > NearCorner) return corner;
        return goal;
    }

    static bool ShowsASpawnPoint(NPCWaveSystem waves, Vector3 eye, Quaternion look, float fieldOfView)
    {
        var view = new Frustum(eye, look, fieldOfView, WidestAspect, 0.1f, 500f);
        foreach (var wave in waves.spawnPoints)
            foreach (var point in wave.waveSpawnPoints)
            {
                if (point is null) continue;
                foreach (var height in SpawnHeights)
                {
                    var spot = point.Position + new Vector3(0f, height, 0f);
                    var ray = spot - eye;
                    if (view.Intersects(new BoundingSphere(spot, 0.25f)) && !PhysicsQuery.Raycast(eye, ray, ray.Length(), Sight)) return true;
                }
            }
        return false;
    }
}
