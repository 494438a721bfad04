using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// The energy pool every scene carries; the first one placed survives the loads and later copies remove
/// themselves. A unit comes back every ten minutes, so an empty pool is full again within the hour.
/// </summary>
public static class EnergyManagerTemplate
{
    public const double RefillWaitMinutes = 10;

    public static readonly Template Template = new("Energy Manager", Build);

    static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Energy Manager", parent);
        root.AddComponent<EnergyManager>().energyRefillWaitTime = RefillWaitMinutes;
        return root;
    }
}
