using TowerSweep.Engine.Assets;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// One gun of the catalogue with the player's hold on it. The records are shared by the whole run: what
/// the shop merges from the save file or changes by a purchase is what the next floor hands out.
/// </summary>
public class GunsData
{
    /// <summary>Shown in the shop; also the equipped-gun preference and the address of the gun's template.</summary>
    public string gunName = "";
    /// <summary>Name of the gun's picture.</summary>
    public string gunImage = "";
    public Template? gunPrefab;
    /// <summary>Position in the catalogue.</summary>
    public int gunIndex;
    public bool gunBought;
    /// <summary>Still for sale; a purchase clears it as it sets <see cref="gunBought"/>.</summary>
    public bool gunLocked;
    /// <summary>The shop shows the bullets-per-second row.</summary>
    public bool bulletperSec;
    /// <summary>The shop shows the dispersion row.</summary>
    public bool isDipersion;
    /// <summary>Index into <see cref="upgradeValue"/>; shown one higher.</summary>
    public int gunLevel;
    public GunsCategory gunsCategory;
    public int categoryIndex;
    /// <summary>Level 0 first.</summary>
    public List<GunsUpgradeValues> upgradeValue = new();
    public bool isEquipped;
    public int gunPrice;
    /// <summary>Metres.</summary>
    public float fireRange;
}
