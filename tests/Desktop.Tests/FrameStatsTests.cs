/*
 * Checks FrameStats.Of on 1 to 200 in descending order, where the nearest rank is 0.99 * 200 =
 * 198.
 */
using TowerSweep.Desktop.Bench;

namespace TowerSweep.Desktop.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Reports_mean_nearest_rank_99th_percentile_and_worst()
    {
        var samples = Enumerable.Range(1, 200).Select(i => (double)i).Reverse().ToArray();
        var stats = FrameStats.Of(samples);
        Assert.Equal((100.5, 198.0, 200.0), (stats.Mean, stats.P99, stats.Worst));
    }
}
