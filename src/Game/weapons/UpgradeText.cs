using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Weapons;

/// <summary>One statistic row of the shop: the value at the gun's level and the gain of the next.</summary>
public class UpgradeText : Component
{
    public Text? gunValueText;
    public Text? gunUpgradeValueText;
}
