namespace TowerSweep.Desktop.Bench;

/// <summary>Mean, 99th percentile (nearest rank) and worst of a run of frame times in milliseconds.</summary>
public readonly record struct FrameStats(double Mean, double P99, double Worst)
{
    public static FrameStats Of(ReadOnlySpan<double> samples)
    {
        if (samples.IsEmpty) return default;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        double sum = 0;
        foreach (var s in sorted) sum += s;
        int rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
        return new FrameStats(sum / sorted.Length, sorted[Math.Clamp(rank, 0, sorted.Length - 1)], sorted[^1]);
    }

    public override string ToString() => $"mean {Mean:F3} ms, p99 {P99:F3} ms, worst {Worst:F3} ms";
}
