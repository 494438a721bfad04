using BenchmarkDotNet.Attributes;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;

namespace TowerSweep.Bench;

/// <summary>
/// The newsroom floor as shipped: a frame after its opening shot, with the player, the companion, the
/// first wave's AI, the display and the touch controls all live; and the whole floor built from scratch.
/// A build here is a synchronous load; a background load spreads the same steps over frames.
/// </summary>
[MemoryDiagnoser]
public class FloorFrameBench
{
    const int NewsroomFloor = 3;
    GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = NewsroomFloor });
        PrefsManager.GamplayTutorialFirstTime = 1;
        for (int i = 0; i < 60 * 8; i++) loop.Frame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void PlayingFrame() => loop.Frame(1.0 / 60.0);

    /// <summary>Built and woken, then one frame: its first, where the first wave is asked for.</summary>
    [Benchmark]
    public void BuildFloor()
    {
        loop.World.LoadNow(NewsroomFloor);
        loop.Frame(1.0 / 60.0);
    }
}
