using TowerSweep.Engine;

namespace TowerSweep.Game.Session;

/// <summary>The spawn points of one wave: entry i of the wave is created at point i.</summary>
public sealed class SpawnPoints
{
    public List<Transform?> waveSpawnPoints = new();
}
