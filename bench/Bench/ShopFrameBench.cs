using BenchmarkDotNet.Attributes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Map;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Bench;

/// <summary>A frame of the main menu with the guns shop open and the selected gun's model turning on its stage.</summary>
[MemoryDiagnoser]
public class ShopFrameBench
{
    GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = BuildIndex.MainMenu });
        for (int i = 0; i < 10; i++) loop.Frame(1.0 / 60.0);
        loop.World.FindObject<MapAreaLevel>()!.GunsPanel();
        for (int i = 0; i < 60; i++) loop.Frame(1.0 / 60.0);
        if (loop.World.FindObject<GunModelTurntable>() is null) throw new InvalidOperationException("the shop's models are not showing");
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void ShopFrame() => loop.Frame(1.0 / 60.0);
}
