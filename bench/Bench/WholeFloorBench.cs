using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Bench;

/// <summary>
/// Each floor played from its opening shot to "FLOOR CLEARED" by the scripted player, headless at 60
/// frames per second: one operation is the whole floor, boot and build included. The played seconds
/// are printed, so the speed-up over real time is played seconds over the mean.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
[MemoryDiagnoser]
public class WholeFloorBench
{
    const double IntroSeconds = 5.5;
    const double GiveUpSeconds = 400;

    [Params(2, 3, 4, 5)]
    public int Floor;

    double played;

    [Benchmark]
    public void PlayWholeFloor()
    {
        using var host = GameHost.StartOnFloor(Floor);
        var bot = new ScriptedPlayer(host);
        host.Run(IntroSeconds);
        var game = GameManager.Instance ?? throw new InvalidOperationException("no game manager on the floor");
        if (host.FindWithTag(KitTags.Player)?.GetComponent<Health>() is { } health) health.isImmortal = true;
        if (!bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, GiveUpSeconds))
            throw new InvalidOperationException($"floor {Floor} not cleared: heading for {bot.Heading}");
        played = host.Frame * host.Options.FrameTime;
    }

    [IterationCleanup]
    public void Report() => Console.WriteLine($"// floor {Floor}: {played:0.0} s played");
}
