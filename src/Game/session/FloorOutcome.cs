namespace TowerSweep.Game.Session;

/// <summary>How a floor ended, if it has.</summary>
public enum FloorOutcome
{
    None,
    /// <summary>"FLOOR CLEARED": every enemy dead and the player alive.</summary>
    Cleared,
    /// <summary>"WASTED": the player died first.</summary>
    Wasted,
}
