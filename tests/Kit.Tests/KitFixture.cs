using TowerSweep.Engine;
using TowerSweep.Engine.Hosting;
using TowerSweep.Kit.Content;

namespace TowerSweep.Kit.Tests;

/// <summary>A fresh world stepped at 60 frames a second with the kit's class-wide state reset and exceptions thrown at the test.</summary>
public abstract class KitFixture : IDisposable
{
    readonly HeadlessRunner runner;
    protected readonly World world;
    protected readonly List<string> log;

    protected KitFixture(IEnumerable<SceneDefinition>? scenes = null)
    {
        runner = new HeadlessRunner(() =>
        {
            KitInfo.Register();
            return new World(scenes) { ExceptionPolicy = ExceptionPolicy.Rethrow };
        }, typeof(KitInfo).Assembly);
        world = runner.World;
        log = runner.Log;
    }

    protected void Step(int frames = 1) => runner.Step(frames);

    protected void Run(double seconds) => runner.Run(seconds);

    /// <summary>Steps until the condition holds; false when the time ran out first.</summary>
    protected bool RunUntil(Func<bool> done, double timeoutSeconds) => runner.RunUntil(done, timeoutSeconds);

    /// <summary>Builds a character (or anything) inside a build scope, placed and turned (degrees about y), then wakes it.</summary>
    protected static GameObject Spawn(Func<GameObject> build, Vector3 position, float yaw = 0f)
    {
        using (World.Require().BeginBuild())
        {
            var go = build();
            go.transform.SetPositionAndRotation(position, MathX.Euler(0f, yaw, 0f));
            return go;
        }
    }

    protected static GameObject Enemy(Vector3 position, float yaw = 180f, GunShape? gun = GunShape.Rifle) => Spawn(() =>
    {
        var enemy = CharacterBuilder.Enemy(CharacterLooks.Grunts[0]);
        if (gun is { } shape) CharacterBuilder.Equip(enemy, GunBuilder.Build("Gun", shape), CharacterBuilder.GunPoint(enemy, shape.ToString())!);
        return enemy;
    }, position, yaw);

    protected static GameObject Player(Vector3 position, float yaw = 0f) => Spawn(() => CharacterBuilder.Player(), position, yaw);

    /// <summary>A player at the origin with the third-person camera on it, one frame on.</summary>
    protected (GameObject player, Kit.Player.ThirdPersonCamera rig) PlayerWithCamera(float yaw = 0f)
    {
        var player = Player(Vector3.Zero, yaw);
        var rig = Spawn(() => KitTemplates.CameraRig(), Vector3.Zero).GetComponent<Kit.Player.ThirdPersonCamera>()!;
        KitTemplates.ConnectCamera(player, rig);
        Step();
        return (player, rig);
    }

    /// <summary>A static solid box, such as a wall.</summary>
    protected static GameObject Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("Wall");
        go.transform.Position = center;
        go.AddComponent<Engine.Physics.BoxCollider>().size = size;
        return go;
    }

    /// <summary>A low cover line; turn it so its forward points at the threat.</summary>
    protected static Kit.Cover.CoverPoint CoverLine(Vector3 at, float yaw = 0f) => Spawn(() =>
    {
        var go = new GameObject("Cover") { layer = KitLayers.Trigger };
        go.AddComponent<Kit.Cover.CoverPoint>().isLowCover = true;
        return go;
    }, at, yaw).GetComponent<Kit.Cover.CoverPoint>()!;

    public void Dispose() => runner.Dispose();
}
