/*
 * Checks the gun catalogue against the rules that the shop and the weapons depend on. The first
 * test looks at the data: order, prices, starting state and upgrade levels. The second loads each
 * gun's template, creates a copy and compares its ShooterWeapon with the gun's level 0 values.
 * Both start a host first, because that is what loads the catalogue and the assets.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Guns;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Tests.Weapons;

public class GunsCatalogueTests
{
    [Fact]
    public void Five_guns_in_three_categories_from_the_P18C_with_gun_1_the_first_buy_after_one_cleared_floor()
    {
        using var host = GameHost.Start();
        var guns = GunsCatalogue.Guns;

        Assert.True(guns.Count >= 5);
        Assert.Equal("P18C", guns[0].gunName);
        Assert.True(guns[0] is { gunBought: true, gunLocked: false, gunPrice: 0 });
        Assert.All(guns.Skip(1), g => Assert.True(g is { gunBought: false, gunLocked: true }));
        // Each gunIndex equals the gun's position in the list. The shop tests pick guns by
        // position, so a gun inserted in the middle shifts the later ones.
        Assert.Equal(Enumerable.Range(0, guns.Count), guns.Select(g => g.gunIndex));
        Assert.Equal(3, guns.Select(g => g.gunsCategory).Distinct().Count());
        Assert.Equal(guns.Count, guns.Select(g => g.gunName).Distinct().Count());

        // 1300 to start, and a first floor of nine kills at 50 each.
        const int startingCash = 1300, firstFloorCash = 9 * 50;
        // The price must lie from 1301 to 1750: out of reach with the starting cash, within reach
        // after the first floor.
        Assert.InRange(guns[1].gunPrice, startingCash + 1, startingCash + firstFloorCash);
        // The list must already run from cheapest to dearest. OrderBy is stable, so two guns at
        // the same price would still pass.
        Assert.Equal(guns.OrderBy(g => g.gunPrice), guns);
        Assert.All(guns, g =>
        {
            // The count is checked first because the next line reads level 1.
            Assert.True(g.upgradeValue.Count >= 2, $"{g.gunName} has no next level to show");
            Assert.NotEqual(g.upgradeValue[0].damage, g.upgradeValue[1].damage);
            // The reserve must hold at least four clips: a clip of 30 needs 120 rounds or more.
            Assert.True(g.upgradeValue[0].magzineSize >= g.upgradeValue[0].clipSize * 4, $"{g.gunName} carries too few spare rounds");
        });
    }

    [Fact]
    public void Each_gun_is_loaded_by_its_name_with_a_look_a_shot_and_a_feel_of_its_own_from_its_level_0()
    {
        using var host = GameHost.Start();
        // Both sets grow over the whole loop. Add returns false for a value already present, which
        // is how a gun that repeats an earlier one is caught.
        var shapes = new HashSet<string>();
        var shots = new HashSet<string>();
        foreach (var gun in GunsCatalogue.Guns)
        {
            var template = AssetCatalog.Current.LoadAsync<Template>(gun.gunName).WaitForCompletion();
            Assert.NotNull(template);
            // The same template must also be found under the cutscene folder plus the gun's index,
            // as the same object and not a second build.
            Assert.Same(template, AssetCatalog.Current.LoadAsync<Template>(GunsContent.CutsceneFolder + gun.gunIndex).WaitForCompletion());
            var copy = template.Instantiate();
            var weapon = copy.GetComponent<ShooterWeapon>()!;
            var level = gun.upgradeValue[0];

            Assert.Equal(level.damage, weapon.maxDamage);
            Assert.Equal(level.bulletPerSec, weapon.shotFrequency);
            Assert.Equal(level.clipSize, weapon.clipSize);
            Assert.Equal(level.clipSize, weapon.ammoCount);
            Assert.Equal(level.reloadTime, weapon.reloadTime);
            Assert.Equal(level.dipersion, weapon.spreadAngle);
            Assert.Equal(gun.fireRange, weapon.range);
            Assert.Equal(GunsCatalogue.AmmoKindOf(gun), weapon.ammoKind);
            Assert.NotNull(weapon.supportHandTarget);
            Assert.NotNull(weapon.shotClip);
            Assert.True(shots.Add(weapon.shotClip.name), $"{gun.gunName} sounds like another gun");
            // Describes a gun by the size, centre and colour of its parts, in order. Two guns
            // count as alike only when the whole text matches, so one differing part is enough.
            var parts = copy.GetComponentsInChildren<MeshRenderer>().Select(r => $"{r.size} {r.center} {r.material.color}");
            Assert.True(shapes.Add(string.Join(";", parts)), $"{gun.gunName} looks like another gun");
        }
        // At least one shotgun must fire several projectiles with a single shot.
        Assert.Contains(GunsCatalogue.Guns, g => g.gunsCategory == GunsCategory.Shotgun && g.gunPrefab!.Instantiate().GetComponent<ShooterWeapon>()!.projectilesPerShot > 1);
    }
}
