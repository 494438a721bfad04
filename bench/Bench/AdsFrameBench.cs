using BenchmarkDotNet.Attributes;
using TowerSweep.Engine.Ads;
using TowerSweep.Engine.Analytics;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Bench;

/// <summary>
/// A hub frame with adverts that never fill: the orchestrator's timed countdown running and the adapter
/// retrying its failed loads; and a frame that logs one impression, written to disk at its end.
/// </summary>
[MemoryDiagnoser]
public class AdsFrameBench
{
    static readonly AnalyticsParameter[] Impression =
    [
        AnalyticsParameter.Of("ad_platform", "bench"), AnalyticsParameter.Of("ad_source", "bench"),
        AnalyticsParameter.Of("ad_unit_name", "unit"), AnalyticsParameter.Of("ad_format", "REWARDED"),
        AnalyticsParameter.Of("value", 0.02), AnalyticsParameter.Of("currency", "USD"),
    ];

    GameLoop loop = null!;
    string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "towersweep-bench-" + Guid.NewGuid().ToString("N"));
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = 0, Scenes = BareHub.Scenes(), AdsProfile = "none", DataFolder = folder });
        var network = LocalAdNetwork.Of(loop.World);
        network.Profile.interstitial.loadLatency = 0;
        network.Profile.rewarded.loadLatency = 0;
        var ads = loop.World.FindObject<AdsRespnseHandle>()!;
        ads.isTimeBaseAd = true;
        ads.timeForAd = 1_000_000;
        for (int i = 0; i < 600; i++) loop.Frame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        loop.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void CountdownAndRetryFrame() => loop.Frame(1.0 / 60.0);

    [Benchmark]
    public void ImpressionFrame()
    {
        AnalyticsService.Of(loop.World).LogEvent("ad_impression", Impression);
        loop.Frame(1.0 / 60.0);
    }
}
