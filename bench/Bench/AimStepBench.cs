using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Hosting;
using TowerSweep.Kit;
using TowerSweep.Kit.Player;

namespace TowerSweep.Bench;

/// <summary>
/// The player's aim step on a floor of 150 boxes (walls and crates on the aim's layers) with an enemy
/// under the crosshair: locked on with the aim lowered, and locked on while firing (the clip never runs
/// dry, and the clock stands still, so the gun sits between shots).
/// </summary>
[MemoryDiagnoser]
public class AimStepBench
{
    GameLoop loop = null!;
    PlayerAim aim = null!;
    ShooterInput input = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { Scenes = [new EmptyScene("Aim Range", 0)] });
        var random = new Random(3);
        for (int i = 0; i < 150; i++)
        {
            var box = new GameObject("Box " + i) { layer = i % 3 == 0 ? KitLayers.Cover : Layers.Default }.AddComponent<BoxCollider>();
            float side = i % 2 == 0 ? -1f : 1f;
            box.transform.Position = new Vector3(side * (3f + (float)random.NextDouble() * 12f), 1f, (float)random.NextDouble() * 40f);
            box.size = new Vector3(1f + (float)random.NextDouble() * 2f, 2f, 1f);
        }
        using (loop.World.BeginBuild())
        {
            var armed = ArmedPlayer.Place(Layers.Mask(Layers.Default, KitLayers.Cover, KitLayers.Enemy));
            armed.Gun.clipSize = armed.Gun.ammoCount = int.MaxValue;
            (input, aim) = (armed.Input, armed.Aim);
            var enemy = new GameObject("Enemy") { layer = KitLayers.Enemy }.AddComponent<BoxCollider>();
            enemy.transform.Position = new Vector3(0f, 1f, 25f);
            enemy.size = new Vector3(1f, 2f, 0.4f);
        }
        for (int i = 0; i < 10; i++) loop.Frame(1.0 / 60.0);
        if (!aim.isInAim) throw new InvalidOperationException("the aim did not find the enemy");
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void Locked()
    {
        input.isAimingByInput = false;
        aim.Update();
    }

    [Benchmark]
    public void LockedAndFiring()
    {
        input.isAimingByInput = true;
        aim.Update();
    }
}
