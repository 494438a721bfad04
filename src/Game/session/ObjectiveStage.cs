namespace TowerSweep.Game.Session;

/// <summary>What the objective pointer leads to, in the order a floor asks for them.</summary>
public enum ObjectiveStage
{
    /// <summary>Nothing to point at: a cutscene, the street, a gap between waves, or the floor is over.</summary>
    None,
    Enemies,
    Hostages,
    RescueZone,
    Elevator,
}
