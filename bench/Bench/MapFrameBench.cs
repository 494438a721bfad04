using BenchmarkDotNet.Attributes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;

namespace TowerSweep.Bench;

/// <summary>
/// The main menu for a returning player: a frame of the map with the news building's panel open (its
/// current floor shining, the enemy badge beating) and the energy refill check running once a second;
/// and the whole menu built from scratch with its first frame.
/// </summary>
[MemoryDiagnoser]
public class MapFrameBench
{
    GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = BuildIndex.Hub });
        PrefsManager.MapTutorialFirstTime = 1;
        PrefsManager.TotalEnergyToPlay = 3;
        EnergyManager.StampNow();
        loop.World.LoadNow(BuildIndex.MainMenu);
        for (int i = 0; i < 60; i++) loop.Frame(1.0 / 60.0);
        if (loop.World.FindObject<AreaDetailUI>() is not { } panel || panel.clone.Count == 0)
            throw new InvalidOperationException("the area panel did not open");
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void MapFrame() => loop.Frame(1.0 / 60.0);

    /// <summary>Built and woken, then one frame: its first, where the map credits and opens the panel.</summary>
    [Benchmark]
    public void BuildMenu()
    {
        loop.World.LoadNow(BuildIndex.MainMenu);
        loop.Frame(1.0 / 60.0);
    }
}
