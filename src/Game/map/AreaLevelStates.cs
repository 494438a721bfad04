using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Map;

/// <summary>An area's spot on the map: its picture, name plate and name, and the enemy icon of an open area.</summary>
public class AreaLevelStates : Component
{
    public Image? areaImg;
    public Text? areaNameTxt;
    public Image? areaNameContainerImg;
    /// <summary>Carries an animator with the flags "IdleIcon" and "ActivateIconAnim".</summary>
    public GameObject? enemyIcon;
}
