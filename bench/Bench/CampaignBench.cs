using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using TowerSweep.Game.Autoplay;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Bench;

/// <summary>
/// The whole campaign played by the autoplay from a fresh install, headless at 60 frames per second: one
/// operation is every area cleared, boot included. Each run prints its game time, its real time and the
/// ratio of the two.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
[MemoryDiagnoser]
public class CampaignBench
{
    double gameSeconds;
    double realSeconds;

    [Benchmark]
    public void PlayWholeCampaign()
    {
        var wall = Stopwatch.StartNew();
        using var host = GameHost.Start(new GameHostOptions { AdsProfile = "normal", RethrowExceptions = false });
        using var autoplay = new AutoPlayer(host.World, host.Input, new AutoplayOptions());
        if (autoplay.Run(() => host.Step()) != AutoplayStatus.Reached) throw new InvalidOperationException(autoplay.Message);
        gameSeconds = autoplay.Campaign.Now;
        realSeconds = wall.Elapsed.TotalSeconds;
    }

    [IterationCleanup]
    public void Report() => Console.WriteLine($"// campaign: {gameSeconds:0.0} s of game time in {realSeconds:0.00} s of real time ({gameSeconds / realSeconds:0} ×)");
}
