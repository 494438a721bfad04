using TowerSweep.Engine;

namespace TowerSweep.Game.Hub;

/// <summary>The player's trigger handling; here the markers of the path to the news building's entrance.</summary>
public class PlayerTriggerDetection : Component
{
    public GameObject?[] pathToEntranceDoorGO = [];
}
