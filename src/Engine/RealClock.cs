namespace TowerSweep.Engine;

/// <summary>Source of measured real time for loops that run against the wall clock.</summary>
public interface IRealClock
{
    double Seconds { get; }
}

public sealed class StopwatchClock : IRealClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
}

public sealed class ManualClock : IRealClock
{
    public double Seconds { get; set; }
}
