using TowerSweep.Engine;

namespace TowerSweep.Game.Weapons;

/// <summary>The guns shop screen of the main menu.</summary>
public class GunsSelectionUI : Component
{
    // Raised by the purchase itself, which arrives with the rest of the shop.
#pragma warning disable CS0067
    /// <summary>Raised with the price of a bought gun; the economy takes it off the cash total.</summary>
    public static event Action<int>? OnDeductCash;
#pragma warning restore CS0067
}
