using TowerSweep.Engine;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// The player's view of the catalogue and of the equipped gun ("SelectedGunValue") at level 0, whatever its
/// shop level: what pickups and the loadout read. A gun the catalogue lacks, or one without levels, reads 0.
/// </summary>
public class WeaponProperties : Component
{
    public GunsData[] gunsData = GunsCatalogue.Guns.ToArray();
    public int weaponDamage;
    public float weaponFireRange;
    public int ammoMagzineSize;

    public int WeaponDamage => weaponDamage = LevelZero()?.damage ?? 0;

    public float WeaponFireRange => weaponFireRange = Equipped?.fireRange ?? 0f;

    public GunsData[] WeaponsData => gunsData;

    public int AmmoMagzineSize => ammoMagzineSize = LevelZero()?.magzineSize ?? 0;

    GunsData? Equipped
    {
        get
        {
            int number = Progress.PrefsManager.selectedgunValue;
            return number >= 0 && number < gunsData.Length ? gunsData[number] : null;
        }
    }

    GunsUpgradeValues? LevelZero() => Equipped is { } gun ? GunsCatalogue.LevelOf(gun, 0) : null;
}
