using TowerSweep.Engine;

namespace TowerSweep.Game.Map;

/// <summary>
/// One area of the map: a building, its floors in order, its look on the map and the colours of its floor
/// entries. Read from the area list; what the game changes here lasts until the app ends, and what must
/// outlive that is in the stored per-area keys.
/// </summary>
public class Area
{
    public string? levelCompleteBG;
    public string? levelSelectedBG;
    public string? levelCompleteTick;
    public Color selectedColor = Color.white;
    public Color lockedColor = Color.gray;
    public Color completeColor = Color.white;
    public Color unselectedColor = Color.white;
    public List<AreaMapDetails> areaMapDetails = new();
    public AreaMapInfo areaMapInfo = new();
    /// <summary>The number inside the stored keys; the areas are numbered 0, 1, 2 … in list order.</summary>
    public int areaNumber;
    /// <summary>Working copy of the stored count of completed floors.</summary>
    public int areaTotalLevelCompleted;
}
