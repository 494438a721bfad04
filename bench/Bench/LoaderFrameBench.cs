using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Bench;

/// <summary>
/// A frame of the hub with the scene loader and the sound manager in place: idle, and with the fade
/// overlay always on the move (covering and uncovering in turn), which every load shows.
/// </summary>
[MemoryDiagnoser]
public class LoaderFrameBench
{
    GameLoop loop = null!;
    FadeLoadScene loader = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = 0, Scenes = BareHub.Scenes() });
        loop.Frame(1.0 / 60.0);
        loader = FadeLoadScene.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void IdleFrame() => loop.Frame(1.0 / 60.0);

    [Benchmark]
    public void FadingFrame()
    {
        if (++frame % 30 == 0) loader.fadeSceneAnimator!.SetTrigger(frame % 60 == 0 ? "ExitTransition" : "Start");
        loop.Frame(1.0 / 60.0);
    }
}
