using TowerSweep.Engine;

namespace TowerSweep.Game.Map;

/// <summary>The map's area detail panel; here only its energy slot, which every energy gain raises.</summary>
public class AreaDetailUI : Component
{
    public static event Action? OnEnergyGained;

    internal static void RaiseEnergyGained() => OnEnergyGained?.Invoke();
}
