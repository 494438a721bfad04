using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Map;

/// <summary>The crew's card in the map header; the scene fills its labels, and editing the name is not offered yet.</summary>
public class GangHeaderDetail : Component
{
    public Text? gangName;
    public Text? gangLevel;
    public Text? gangXP;
    public Text? gangHealth;

    public void EditGangName() { }
}
