namespace TowerSweep.Game.Map;

/// <summary>An area's look on the map and its lock state. The locked pictures are the scene's defaults.</summary>
public class AreaMapInfo
{
    public string areaName = "";
    public string? areaIcon;
    public string? areaLockedBg;
    public string? areaUnLockedBg;
    public string? areaNameContainerLocked;
    public string? areaNameContainerUnlocked;
    public string? areaStatusIndicatorLocked;
    public string? areaStatusIndicatorUnlocked;
    public bool unLocked;
    /// <summary>Choosing a locked area shows the locked-area alert; nothing unlocks the first, so it is authored open.</summary>
    public bool locked;
    /// <summary>Every floor of the area is completed.</summary>
    public bool areaCleared;
}
