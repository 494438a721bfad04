namespace TowerSweep.Engine;

/// <summary>Source of measured real time for loops that run against the wall clock.</summary>
public interface IRealClock
{
    double Seconds { get; }
}
