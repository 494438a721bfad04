namespace TowerSweep.Game.Autoplay;

/// <summary>Where a run of the autoplay stands.</summary>
public enum AutoplayStatus
{
    Playing,
    /// <summary>The goal was reached.</summary>
    Reached,
    /// <summary>Nothing progressed for the stall time.</summary>
    Stuck,
    /// <summary>An exception reached the log.</summary>
    Faulted,
}
