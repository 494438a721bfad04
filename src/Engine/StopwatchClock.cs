namespace TowerSweep.Engine;

/// <summary>The wall clock of a running process, from a monotonic stopwatch.</summary>
public sealed class StopwatchClock : IRealClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
}
