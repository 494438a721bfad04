using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Content.Guns;

/// <summary>
/// The guns a player can own, cheapest first: the P18C everyone starts with, the Hornet a new player affords
/// after one cleared floor (1300 starting cash and nine kills at 50), the Falcon rifle, the Breacher shotgun,
/// and the Longbow for the late areas. Each gun's template is registered under its name and fights with its
/// level-0 statistics; the cutscene models are registered by gun number.
/// </summary>
public static class GunsContent
{
    public const string CutsceneFolder = "CutsceneGuns/";

    sealed record Entry(string name, string image, GunsCategory category, int price, float range, bool rateRow, bool spreadRow, GunLook look, GunsUpgradeValues[] levels);

    static Entry[] Entries() =>
    [
        new("P18C", "gun.pistol", GunsCategory.Pistols, 0, 60f, rateRow: true, spreadRow: false, GunLooks.Pistol,
        [
            Level(damage: 14, clip: 12, reload: 1.4f, rate: 3f, spread: 0f, magazine: 336),
            Level(damage: 16, clip: 14, reload: 1.3f, rate: 3.5f, spread: 0f, magazine: 360),
            Level(damage: 18, clip: 15, reload: 1.2f, rate: 4f, spread: 0f, magazine: 384),
        ]),
        new("Hornet", "gun.smg", GunsCategory.AssaultRifle, 1700, 45f, rateRow: true, spreadRow: true, GunLooks.MachinePistol,
        [
            Level(damage: 9, clip: 30, reload: 1.9f, rate: 9f, spread: 2.4f, magazine: 690),
            Level(damage: 10, clip: 32, reload: 1.8f, rate: 9.5f, spread: 2.1f, magazine: 720),
            Level(damage: 11, clip: 36, reload: 1.65f, rate: 10f, spread: 1.875f, magazine: 780),
        ]),
        new("Falcon", "gun.rifle", GunsCategory.AssaultRifle, 4200, 80f, rateRow: true, spreadRow: true, GunLooks.Rifle,
        [
            Level(damage: 15, clip: 30, reload: 2.1f, rate: 7f, spread: 1.6f, magazine: 390),
            Level(damage: 17, clip: 30, reload: 2f, rate: 7.5f, spread: 1.4f, magazine: 420),
            Level(damage: 19, clip: 35, reload: 1.9f, rate: 8f, spread: 1.2f, magazine: 450),
        ]),
        new("Breacher", "gun.shotgun", GunsCategory.Shotgun, 6500, 30f, rateRow: false, spreadRow: true, GunLooks.Shotgun,
        [
            Level(damage: 11, clip: 6, reload: 2.6f, rate: 1.25f, spread: 4.5f, magazine: 72),
            Level(damage: 13, clip: 7, reload: 2.4f, rate: 1.5f, spread: 4.2f, magazine: 84),
        ]),
        new("Longbow", "gun.sniper", GunsCategory.AssaultRifle, 11000, 120f, rateRow: false, spreadRow: true, GunLooks.Marksman,
        [
            Level(damage: 75, clip: 5, reload: 2.8f, rate: 1f, spread: 0.3f, magazine: 60),
            Level(damage: 85, clip: 6, reload: 2.6f, rate: 1.25f, spread: 0.25f, magazine: 66),
            Level(damage: 100, clip: 7, reload: 2.4f, rate: 1.5f, spread: 0.2f, magazine: 72),
        ]),
    ];

    static GunsUpgradeValues Level(int damage, int clip, float reload, float rate, float spread, int magazine) => new()
    {
        damage = damage, clipSize = clip, reloadTime = reload, bulletPerSec = rate, dipersion = spread, magzineSize = magazine,
    };

    /// <summary>Makes the run's catalogue and registers each gun's template and cutscene model.</summary>
    public static void Register(AssetCatalog catalog)
    {
        var entries = Entries();
        var guns = new List<GunsData>(entries.Length);
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            var gun = new GunsData
            {
                gunName = e.name, gunImage = e.image, gunIndex = i, gunsCategory = e.category, categoryIndex = (int)e.category,
                gunPrice = e.price, fireRange = e.range, bulletperSec = e.rateRow, isDipersion = e.spreadRow,
                gunBought = i == 0, gunLocked = i != 0, upgradeValue = [.. e.levels],
            };
            var template = new Template(e.name, parent => Build(gun, e.look, parent));
            gun.gunPrefab = template;
            catalog.Register(template);
            catalog.Register(CutsceneFolder + i, template);
            guns.Add(gun);
        }
        GunsCatalogue.Use(guns);
    }

    /// <summary>The gun as a floor hands it out: its look and shot, and its level-0 statistics.</summary>
    static GameObject Build(GunsData gun, GunLook look, Transform? parent)
    {
        var go = GunBuilder.Build(gun.gunName, look.model, parent);
        var weapon = go.GetComponent<ShooterWeapon>()!;
        weapon.ammoKind = GunsCatalogue.AmmoKindOf(gun);
        weapon.range = gun.fireRange;
        weapon.projectilesPerShot = look.pellets;
        weapon.shotClip = look.shot();
        if (GunsCatalogue.LevelOf(gun, 0) is { } stats)
        {
            weapon.maxDamage = stats.damage;
            weapon.shotFrequency = stats.bulletPerSec;
            weapon.clipSize = stats.clipSize;
            weapon.reloadTime = stats.reloadTime;
            weapon.spreadAngle = stats.dipersion;
        }
        return go;
    }
}
