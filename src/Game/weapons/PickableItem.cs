using TowerSweep.Engine.Assets;

namespace TowerSweep.Game.Weapons;

/// <summary>Something a killed enemy can drop.</summary>
public class PickableItem
{
    public string itemName = "";
    public Template? item;
    public int itemValue;
}
