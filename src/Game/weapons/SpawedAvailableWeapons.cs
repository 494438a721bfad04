using TowerSweep.Engine;

namespace TowerSweep.Game.Weapons;

/// <summary>The owned guns a floor loaded at its start, in catalogue order, with each one's gun number at the same position.</summary>
public class SpawedAvailableWeapons
{
    public List<GameObject> pooledSpawnedAvailableWeapons = new();
    public List<int> WeaponIndex = new();
}
