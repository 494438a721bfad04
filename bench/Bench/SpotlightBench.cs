using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Bench;

/// <summary>
/// The main menu of a fresh install under the map tutorial's spotlight: a frame with it shown, and the
/// frame where a spotlight appears (copied from its template onto the play button, woken, and laid out).
/// </summary>
[MemoryDiagnoser]
public class SpotlightBench
{
    GameLoop loop = null!;
    Transform target = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = BuildIndex.MainMenu });
        for (int i = 0; i < 60; i++) loop.Frame(1.0 / 60.0);
        target = loop.World.Find("Select Area Button")?.transform ?? throw new InvalidOperationException("no area button");
        if (loop.World.Find(SpotlightTemplate.RootName) is null) throw new InvalidOperationException("no spotlight on a fresh install");
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void SpotlightFrame() => loop.Frame(1.0 / 60.0);

    /// <summary>A second spotlight appears and is gone again by the end of its frame.</summary>
    [Benchmark]
    public void SpotlightAppears()
    {
        var spotlight = SpotlightTemplate.Template.Instantiate(target);
        loop.Frame(1.0 / 60.0);
        EngineObject.Destroy(spotlight);
        loop.Frame(1.0 / 60.0);
    }
}
