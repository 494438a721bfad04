/*
 * Checks a gun's firing rate, clip and reload, first by itself and then in a player's hand. The
 * constructor sets up one gun with small round numbers and records the time of its shots, which
 * the tests read after stepping the world. The player tests equip that same gun, so its clip and
 * reload time apply there too.
 */
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Tests.Weapons;

public class ShooterWeaponTests : KitFixture
{
    readonly ShooterWeapon gun;
    readonly List<float> shotTimes = new();

    public ShooterWeaponTests()
    {
        gun = GunBuilder.Build("Test Gun", GunShape.Pistol).GetComponent<ShooterWeapon>()!;
        gun.clipSize = 5;
        gun.ammoCount = 5;
        // Five shots a second, so shots are 0.2 s apart and a full clip lasts 0.8 s from first to
        // last.
        gun.shotFrequency = 5f;
        gun.reloadTime = 1f;
        gun.Fired += _ => shotTimes.Add(Time.time);
    }

    /// <summary>
    /// Pulls the trigger anew before each step, at 60 steps a second: 2.0 seconds make 120 pulls.
    /// </summary>
    void HoldTrigger(double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            gun.Trigger(true, new Vector3(0f, 1f, 20f), null);
            Step();
        }
    }

    [Fact]
    public void Holding_the_trigger_empties_the_clip_at_the_shot_frequency_and_an_empty_gun_stays_silent()
    {
        // The clip is spent after about 0.8 s, so the rest of the two seconds shows that an empty
        // gun records no shots.
        HoldTrigger(2.0);
        Assert.Equal(5, shotTimes.Count);
        for (int i = 1; i < shotTimes.Count; i++) Assert.Equal(0.2f, shotTimes[i] - shotTimes[i - 1], 0.02f);
        Assert.Equal(0, gun.ammoCount);
    }

    [Fact]
    public void A_reload_takes_the_reload_time_and_fills_the_clip_from_the_reserve()
    {
        // One second is enough to fire all five rounds, so the reload starts from an empty clip.
        HoldTrigger(1.0);
        var store = gun.gameObject.AddComponent<AmmoStore>();
        store.AddAmmo("Pistol", 3);

        Assert.True(gun.Reload(store));
        // A pull during the reload must not fire; the shot count of 5 further down confirms it.
        gun.Trigger(true, Vector3.UnitZ, null);
        Run(0.9);
        Assert.True(gun.isReloading);
        Assert.Equal(0, gun.ammoCount);
        // 0.9 + 0.15 = 1.05 s, just past the reload time of 1 s.
        Run(0.15);
        Assert.False(gun.isReloading);
        // The reserve held 3 for a clip of 5, so the clip is filled in part and the store is left
        // empty.
        Assert.Equal(3, gun.ammoCount);
        Assert.Equal(0, store.Count("Pistol"));
        Assert.Equal(5, shotTimes.Count);
        Assert.False(gun.Reload(store), "nothing left to reload from");
    }

    [Fact]
    public void The_shooter_manager_reloads_its_weapon_and_reports_the_spare_ammunition_of_its_kind()
    {
        var player = Player(Vector3.Zero);
        var shooter = player.GetComponent<ShooterManager>()!;
        CharacterBuilder.Equip(player, gun.gameObject, CharacterBuilder.RightHand(player));
        // Four rounds short of the clip of 5, so the reload takes 4 from the spare 48 and leaves
        // 44.
        gun.ammoCount = 1;

        Assert.Equal(48, shooter.SpareAmmo);
        Assert.True(shooter.Reload());
        Assert.True(shooter.IsReloading);
        Run(1.1);
        Assert.False(shooter.IsReloading);
        Assert.Equal(5, gun.ammoCount);
        Assert.Equal(44, shooter.SpareAmmo);
    }

    [Fact]
    public void The_collectable_weapon_control_leaves_the_hand_empty()
    {
        var player = Player(Vector3.Zero);
        var shooter = player.GetComponent<ShooterManager>()!;
        CharacterBuilder.Equip(player, gun.gameObject, CharacterBuilder.RightHand(player));
        Assert.Same(gun, shooter.rightHandWeapon);

        var removed = player.GetComponent<CollectableWeaponControl>()!.RemoveRightHandWeapon();

        Assert.Same(gun.gameObject, removed);
        Assert.False(shooter.HasRightHandWeapon);
        // With no weapon in hand there is no ammunition kind to count and nothing to fire, so both
        // calls give 0, and a second removal returns null.
        Assert.Equal(0, shooter.SpareAmmo);
        Assert.Equal(0, shooter.Shoot(true, Vector3.UnitZ));
        Assert.Null(player.GetComponent<CollectableWeaponControl>()!.RemoveRightHandWeapon());
    }
}
