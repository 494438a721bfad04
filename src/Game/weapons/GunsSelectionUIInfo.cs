using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Weapons;

/// <summary>One entry of the shop's list.</summary>
public class GunsSelectionUIInfo : Component
{
    public Image? gunImage;
    /// <summary>Covers the entry; its image is the selection highlight.</summary>
    public Button? gunBgButton;
    public Text? gunName;
    /// <summary>The lock marker of a gun still for sale.</summary>
    public Button? gunLock;
}
