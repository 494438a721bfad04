/*
 * Checks how the advert adapter retries failed loads, survives scene changes and reports paid
 * impressions. The tests steer the local network by changing fillRate and loadLatency on the live
 * profile, then read retry counters, log lines and the analytics file. Retry delays double from 2
 * s up to 64 s, are counted separately for interstitial and rewarded adverts, and start again
 * after a successful load. Tests that read or block the analytics file make their own data folder,
 * so that it is in their hands before the host starts.
 */
using System.Text.Json;
using TowerSweep.Engine;
using TowerSweep.Engine.Ads;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Tests.Ads;

public class AdapterTests
{
    // Game-clock seconds between one interstitial load request and the next, for the first few.
    static List<double> LoadGaps(AdRun run, AdFormat format, int gaps, double timeout)
    {
        var times = new List<double>();
        // Counting starts from the requests already made, so the load issued at startup is not
        // taken for a retry.
        int seen = run.host.Ads.LoadRequests(format);
        run.host.RunUntil(() =>
        {
            int now = run.host.Ads.LoadRequests(format);
            if (now != seen) times.Add(Time.time);
            seen = now;
            // Seven gaps lie between eight requests, so the wait ends only when there is one more
            // time than gaps. On a timeout the list simply comes out shorter and the caller's
            // comparison fails.
            return times.Count > gaps;
        }, timeout);
        // Pairs each time with its successor: requests at 2, 6 and 14 s give gaps of 4 and 8.
        // Rounding absorbs the fraction of a second that stepping adds.
        return times.Zip(times.Skip(1), (a, b) => Math.Round(b - a)).ToList();
    }

    [Fact]
    public void Failed_loads_are_retried_after_2_4_8_16_32_then_64_seconds_and_a_success_starts_again_at_2()
    {
        using var run = AdRun.Start();
        run.Interstitial.fillRate = 0;
        // With no latency a failure follows its request at once, so the measured gaps hold the
        // retry delay alone.
        run.Interstitial.loadLatency = 0;

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], LoadGaps(run, AdFormat.Interstitial, 7, 300));
        Assert.Contains("MaxAd--Interstitial Ad Failed to Load : NoFill\nRetrying in 64s...", run.host.Log);
        Assert.Equal(0, run.Adapter.rewardedRetryAttempt);

        run.Interstitial.fillRate = 1;
        // The retry already waiting can be up to 64 s away, and the new fill rate only counts once
        // it asks again; hence 70 s.
        run.host.RunUntil(() => run.Ads.isInsterstitialAdLoaded, 70);
        Assert.Equal(0, run.Adapter.interstitialRetryAttempt);
        // The loaded advert can still be shown; it is the load after its closing that now fails,
        // as attempt 1 with a 2 s delay.
        run.Interstitial.fillRate = 0;
        run.Ads.ShowInterstitialAd();
        run.WatchAndClose();
        run.host.Step();
        Assert.Equal(1, run.Adapter.interstitialRetryAttempt);
        Assert.Equal("MaxAd--Interstitial Ad Failed to Load : NoFill\nRetrying in 2s...", run.host.Log.Last(l => l.Contains("Retrying")));
    }

    [Fact]
    public void Each_format_keeps_its_own_retry_count()
    {
        using var run = AdRun.Start();
        run.Interstitial.fillRate = 0;
        // Without latency, failures would fall at 0, 2, 6 and 14 s, so 20 s leaves room for at
        // least three even when loads take time.
        run.host.Run(20);
        Assert.Equal(0, run.Adapter.rewardedRetryAttempt);
        run.Rewarded.fillRate = 0;
        run.Rewarded.loadLatency = 0;
        run.Ads.ShowRewardedAd();
        run.host.Ads.Close();
        run.host.Step(2);

        Assert.True(run.Adapter.interstitialRetryAttempt >= 3);
        Assert.Equal(1, run.Adapter.rewardedRetryAttempt);
        Assert.Contains("MaxAd--Rewarded Ad Failed to Load : NoFill\nRetrying in 2s...", run.host.Log);
    }

    [Fact]
    public void The_adapter_of_a_later_scene_removes_itself_and_the_first_keeps_serving()
    {
        using var run = AdRun.Start();
        run.host.Run(3);
        // Both references are taken before the scene change, so the assertions below can tell the
        // survivors from newcomers of the same type.
        var first = run.Adapter;
        var orchestrator = run.Ads;
        Assert.True(orchestrator.isRewardedAdLoaded);

        run.host.World.LoadNow(BuildIndex.MainMenu);
        run.host.Step();

        Assert.Same(first, Assert.Single(run.host.FindObjects<MaxAdManager>()));
        Assert.Same(orchestrator, AdsRespnseHandle.Instance);
        orchestrator.ShowRewardedAd();
        Assert.True(run.CardShown);
    }

    [Fact]
    public void Every_paid_impression_is_one_ad_impression_line_on_disk_with_its_six_parameters_in_order()
    {
        using var data = new TempFolder();
        // The inner block disposes the run before the file is read back.
        using (var run = AdRun.Start(dataFolder: data.Path))
        {
            run.host.Run(3);
            run.Ads.ShowInterstitialAd();
            run.WatchAndClose();
            run.host.Run(3);
            run.Ads.ShowRewardedAd();
            run.WatchAndClose();
            run.host.Step();
        }

        var lines = File.ReadAllLines(data.File("analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        var formats = new List<string>();
        foreach (var line in lines)
        {
            using var doc = JsonDocument.Parse(line);
            Assert.Equal("ad_impression", doc.RootElement.GetProperty("name").GetString());
            // Properties are enumerated in document order, so comparing names as a sequence checks
            // their order as well as their presence.
            var parameters = doc.RootElement.GetProperty("parameters").EnumerateObject().ToList();
            Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], parameters.Select(p => p.Name));
            Assert.Equal("TowerSweep Local Mediation", parameters[0].Value.GetString());
            Assert.Equal(JsonValueKind.Number, parameters[4].Value.ValueKind);
            Assert.True(parameters[4].Value.GetDouble() > 0);
            Assert.Equal("USD", parameters[5].Value.GetString());
            formats.Add(parameters[3].Value.GetString()!);
        }
        Assert.Equal(["INTER", "REWARDED"], formats);
    }

    [Fact]
    public void A_folder_that_cannot_take_the_analytics_file_is_reported_once_and_the_game_runs_on()
    {
        using var data = new TempFolder();
        // A directory occupying the file's name makes writing to it fail, while the rest of the
        // folder stays usable.
        Directory.CreateDirectory(data.File("analytics.jsonl"));
        using var run = AdRun.Start(dataFolder: data.Path);
        run.host.Run(3);
        for (int i = 0; i < 2; i++)
        {
            run.Ads.ShowRewardedAd();
            run.WatchAndClose();
            run.host.Run(3);
        }

        Assert.Single(run.host.Log, l => l.Contains("analytics cannot be written"));
        // Both impressions are still held in memory, although neither could reach the disk.
        Assert.Equal(2, run.host.Analytics.Events.Count);
    }
}
