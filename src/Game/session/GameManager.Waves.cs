using TowerSweep.Engine;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    /// <summary>Where the elevator's marker and arrow appear once the floor's fighting is over.</summary>
    public Transform? elevatorEntranceParticleSpawnPoint;

    public Transform? ElevatorEntranceParticleSpawnPoint => elevatorEntranceParticleSpawnPoint;
}
