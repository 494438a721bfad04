using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Bench;

/// <summary>
/// The newsroom floor loaded by a player who owns all five guns, then its first 3 s: the frame that loads
/// every gun and the one that puts the equipped gun in the hand among them. One operation is the whole
/// load; the slowest frame of each is printed.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
[MemoryDiagnoser]
public class LoadoutSpawnBench
{
    const double FrameSeconds = 1.0 / 60.0;
    GameLoop loop = null!;
    double worstMs;
    int worstFrame;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = BuildIndex.Hub });
        PrefsManager.GamplayTutorialFirstTime = 1;
        foreach (var gun in GunsCatalogue.Guns) gun.gunBought = true;
        PrefsManager.selectedgunValue = GunsCatalogue.Count - 1;
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void LoadFloorWithEveryGun()
    {
        loop.World.LoadNow(BuildIndex.OfFloor(2));
        worstMs = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < 180; i++)
        {
            watch.Restart();
            loop.Frame(FrameSeconds);
            if (watch.Elapsed.TotalMilliseconds <= worstMs) continue;
            worstMs = watch.Elapsed.TotalMilliseconds;
            worstFrame = i + 1;
        }
        if (loop.World.FindObject<WeaponSelectionGameplay>()?.shooterWeapon is null) throw new InvalidOperationException("no gun reached the hand");
    }

    [IterationCleanup]
    public void Report() => Console.WriteLine($"// slowest frame {worstMs:0.00} ms (frame {worstFrame})");
}
