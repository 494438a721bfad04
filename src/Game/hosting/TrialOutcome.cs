namespace TowerSweep.Game.Hosting;

/// <summary>How a played floor ended.</summary>
public enum TrialOutcome
{
    Cleared,
    /// <summary>The player died: "WASTED".</summary>
    Lost,
    /// <summary>Time ran out with the floor still on.</summary>
    Unfinished,
}
