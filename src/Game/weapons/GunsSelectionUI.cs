using TowerSweep.Engine;
using TowerSweep.Engine.Device;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// The guns shop screen of the main menu. For now it is the panel the map swaps in, with its alert icon
/// and the save file's place; the catalogue, the list and buying arrive with the shop itself.
/// </summary>
public class GunsSelectionUI : Component
{
    const string SaveFileName = "GunsManager.json";

    // Raised by the purchase itself, which arrives with the rest of the shop.
#pragma warning disable CS0067
    /// <summary>Raised with the price of a bought gun; the economy takes it off the cash total.</summary>
    public static event Action<int>? OnDeductCash;
#pragma warning restore CS0067

    /// <summary>Shown while some locked gun is affordable.</summary>
    public GameObject? gunAlertIconGO;
    /// <summary>The guns save file, set when the map asks for it to be read.</summary>
    public string path = "";

    /// <summary>
    /// Walks the catalogue for a locked gun the player can afford. The catalogue is still empty, so the
    /// icon keeps the state the scene gave it.
    /// </summary>
    public void SetGunAlertIconActiveState() { }

    /// <summary>Settles where the guns save file lives; reading it comes with the catalogue.</summary>
    public void ReadGunsDataFile() => path = Path.Combine(Application.PersistentDataPath, SaveFileName);
}
