using TowerSweep.Engine;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Map;

/// <summary>
/// A floor started straight from the command line, as the play button starts it: the area in
/// "CurrentAreaNumber" is opened as the panel opens it, the floor is picked, and one unit of energy is
/// spent. With no energy left the map opens instead, as it would for a player.
/// </summary>
public static class FloorShortcut
{
    /// <summary>Stores what playing floor <paramref name="floor"/> stores and gives the build index to load.</summary>
    public static int Play(int floor)
    {
        if (!PrefsManager.HasKey(PrefsManager.EnergyKey)) PrefsManager.TotalEnergyToPlay = EnergyManager.MaxEnergy;
        if (PrefsManager.TotalEnergyToPlay <= 0)
        {
            Debug.Log($"floor {floor}: no energy left to play it; opening the map");
            return BuildIndex.MainMenu;
        }
        var areas = AreaList.Load();
        if (areas.Count > 0)
        {
            var area = areas[Math.Clamp(PrefsManager.currentAreaNumber, 0, areas.Count - 1)];
            int n = area.areaMapDetails.Count;
            int completed = Math.Clamp(PrefsManager.GetAreaLevelsCompleted(area.areaNumber), 0, n);
            PrefsManager.completedlevelNumber = completed;
            if (n > 0) PrefsManager.playercurrentlevelxp = area.areaMapDetails[Math.Min(completed, n - 1)].levelXp;
        }
        PrefsManager.levelNo = floor;
        PrefsManager.IsUserComingFromGamePlay = 0;
        EnergyManager.SpendUnit();
        return BuildIndex.OfFloor(floor);
    }
}
