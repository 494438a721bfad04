namespace TowerSweep.Game.Session;

/// <summary>Marks a wave trigger zone as active; any other value leaves the zone idle.</summary>
public enum WaveNumber
{
    Wave2 = 2,
    Wave3 = 3,
}
