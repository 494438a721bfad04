namespace TowerSweep.Game.Map;

/// <summary>One floor of an area: what the panel shows of it, what clearing it first pays, and its state on show.</summary>
public class AreaMapDetails
{
    /// <summary>From 1; it also chooses the floor's scene.</summary>
    public int levelNo;
    public int areaCompeletionRatio;
    public string LevelDetail = "";
    public string levelName = "";
    public string? levelLockedIcon;
    public string? levelSelectedIcon;
    public string? levelCompleteIcon;
    /// <summary>Experience points for the floor's first completion.</summary>
    public int levelXp;
    public bool isBossLevel;
    public bool isCompletedLevel;
    public bool isCurrentLevel;
    public bool isLockedLevel;
}
