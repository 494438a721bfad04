namespace TowerSweep.Game.Content;

/// <summary>
/// Where a floor's waves come in: one list of spots per wave, spot i for entry i, and the spot under which
/// the rescue zone appears. Read from the records under "WaveSpawns/".
/// </summary>
public sealed class WaveSpawnLayout
{
    public int levelNo;
    public List<List<SpawnSpot>> waves = new();
    /// <summary>The rescue zone's origin lands on this spot's floor: the zone sits 0.51 below its spawn point.</summary>
    public SpawnSpot rescueZone = new();
}
