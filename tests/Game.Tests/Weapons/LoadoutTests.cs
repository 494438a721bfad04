/*
 * Starts a floor with chosen guns owned and checks which one reaches the player's hand, how it is
 * switched and how its reserve drains. Loadout.Start writes the owned and equipped guns into the
 * static catalogue and preferences; the test then advances the host by seconds, taps or single
 * steps and reads back the shooter, the selection component and the interface. Start steps
 * nothing, so catalogue changes made right after it are in place before the floor's first frame.
 */
using TowerSweep.Engine.UI;
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Input;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Tests.Weapons;

public class LoadoutTests
{
    [Fact]
    public void The_bought_gun_reaches_the_hand_2_5_s_in_with_its_level_0_statistics_and_a_full_reserve()
    {
        using var host = Loadout.Start(owned: [0, 1], equipped: 1);
        // The floor begins with the gun at level 2, yet the statistics below are compared with
        // upgradeValue[0]: the bought level must not change them.
        GunsCatalogue.Guns[1].gunLevel = 2;
        host.Run(2.5);
        // The hand-over falls between 2.5 s and 2.6 s. Until then the cutscene shows its own copy
        // of the gun, which must be gone once the real one is held.
        Assert.Null(host.InHand());
        var stage = host.FindObject<SetWeaponForCutscene>()!;
        Assert.True(stage.gunClone!.ActiveInHierarchy, "the opening shot shows no gun in the hand");

        host.Run(0.1);
        var hornet = GunsCatalogue.Guns[1];
        var weapon = host.Shooter().rightHandWeapon!;
        Assert.Equal("Hornet", host.InHand());
        Assert.False(stage.gunClone.ActiveInHierarchy);
        Assert.Equal(hornet.upgradeValue[0].damage, weapon.maxDamage);
        Assert.Equal(hornet.upgradeValue[0].clipSize, weapon.clipSize);
        Assert.Equal(hornet.upgradeValue[0].clipSize, weapon.ammoCount);
        Assert.Equal(hornet.upgradeValue[0].bulletPerSec, weapon.shotFrequency);
        // The loaded clip is not taken out of the reserve: a full clip and a full reserve are
        // there together.
        Assert.Equal(hornet.upgradeValue[0].magzineSize, host.Shooter().SpareAmmo);
        var selection = host.Selection();
        Assert.Equal(hornet.fireRange, selection.maxDistanceToAim);
        Assert.Equal("gun.smg", selection.gunSelectionBtnImg!.sprite);
        Assert.Equal(selection.rightHandWeaponTransform, weapon.transform.parent);
        Assert.Equal(WeaponSelectionGameplay.HandPlacement, weapon.transform.LocalPosition);
        Assert.Equal(2, selection.spawedAvailableWeapons.pooledSpawnedAvailableWeapons.Count);
        Assert.False(selection.spawedAvailableWeapons.pooledSpawnedAvailableWeapons[0].ActiveSelf);

        host.Run(Floors.IntroSeconds);
        var player = host.FindWithTag(KitTags.Player)!;
        Assert.Equal(weapon.supportHandTarget!.Position, player.GetComponent<Animator>()!.GetIKPosition(IKGoal.LeftHand));
        var enemy = host.FindAllWithTag(KitTags.Enemy).First(e => e.ActiveInHierarchy);
        var enemyGrip = enemy.GetComponent<TowerSweep.Game.Session.NPCHandler>()!.EnemyLeftHandIKTransform!;
        Assert.Equal(enemyGrip.Position, enemy.GetComponent<Animator>()!.GetIKPosition(IKGoal.LeftHand));
    }

    [Fact]
    public void The_arrows_step_through_the_owned_guns_and_the_one_switched_to_becomes_the_equipped_one()
    {
        using var host = Loadout.Start(owned: [0, 2, 4], equipped: 2);
        host.Run(Floors.IntroSeconds);
        var selection = host.Selection();
        Assert.Equal("Falcon", host.InHand());
        // weaponCount is a position among the owned guns, not a catalogue number: with 0, 2 and 4
        // owned, gun 2 sits at position 1.
        Assert.Equal(1, selection.weaponCount);

        host.Tap("Next Gun Button");
        Assert.Equal("Longbow", host.InHand());
        Assert.Equal(4, PrefsManager.selectedgunValue);
        Assert.Equal(GunsCatalogue.Guns[4].upgradeValue[0].damage, host.Shooter().rightHandWeapon!.maxDamage);
        Assert.False(selection.weaponAvailablityPanel!.ActiveSelf);

        // Longbow is the last owned gun, so this press must not wrap round to the P18C; it only
        // brings up the panel.
        host.Tap("Next Gun Button");
        Assert.Equal("Longbow", host.InHand());
        Assert.True(selection.weaponAvailablityPanel.ActiveSelf);

        host.Tap("Previous Gun Button");
        host.Tap("Previous Gun Button");
        Assert.Equal("P18C", host.InHand());
        Assert.Equal(0, PrefsManager.selectedgunValue);
        // Switching writes the number and leaves the name, which is still that of the gun the
        // floor started with.
        Assert.Equal("Falcon", PrefsManager.selectedgun);
        Assert.Equal(2, selection.availableWeaponsContainer!.childCount);
    }

    [Fact]
    public void The_ammo_slot_pictures_the_gun_in_hand_from_the_start_and_after_a_switch()
    {
        using var host = Loadout.Start(owned: [0, 1], equipped: 1);
        host.Run(Floors.IntroSeconds);
        string? Pictured() => host.Find("Gun Icon")!.GetComponent<Image>()!.sprite;
        Assert.Equal(GunsCatalogue.Guns[1].gunImage, Pictured());

        host.Tap("Previous Gun Button");
        Assert.Equal("P18C", host.InHand());
        Assert.Equal(GunsCatalogue.Guns[0].gunImage, Pictured());
    }

    [Fact]
    public void Past_either_end_the_panel_flashes_for_1_s_from_the_first_press_and_the_gun_stays()
    {
        using var host = Loadout.Start(owned: [0], equipped: 0);
        host.Run(Floors.IntroSeconds);
        var panel = host.Selection().weaponAvailablityPanel!;
        int clicks = host.Audio.Count("Button Click");

        // Counted from the first press, the second comes at about 0.5 s, the panel is still up at
        // 0.95 s and gone at 1.05 s. Had the second press restarted the second, it would last
        // until 1.5 s. The last check, at about 1.65 s, rules out a later flash.
        host.Tap("Next Gun Button");
        host.Run(0.5);
        host.Tap("Previous Gun Button");
        host.Run(0.45);
        Assert.True(panel.ActiveSelf);
        host.Run(0.1);
        Assert.False(panel.ActiveSelf);
        host.Run(0.6);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("P18C", host.InHand());
        Assert.Equal(clicks + 2, host.Audio.Count("Button Click"));
    }

    /// <summary>
    /// The owned guns are P18C, Falcon and Longbow, starting from Falcon. Number keys count owned
    /// guns from 1, so 3 gives Longbow although its catalogue number is 4; the wheel and the gun
    /// keys move one place by sign.
    /// </summary>
    [Theory]
    [InlineData(InputAxes.NumberKey, 3f, "Longbow")]
    [InlineData(InputAxes.NumberKey, 1f, "P18C")]
    [InlineData(InputAxes.MouseScrollWheel, -1f, "P18C")]
    [InlineData(InputAxes.MouseScrollWheel, 1f, "Longbow")]
    [InlineData(InputAxes.GunStep, -1f, "P18C")]
    public void A_number_key_a_notch_of_the_wheel_or_a_gun_key_switches_as_the_arrows_do(string axis, float value, string expected)
    {
        using var host = Loadout.Start(owned: [0, 2, 4], equipped: 2);
        host.Run(Floors.IntroSeconds);

        VirtualInput.SetAxis(axis, value);
        host.Step();
        // Back to neutral after one frame, so the value stands for a single press.
        VirtualInput.SetAxis(axis, 0f);
        host.Step();
        Assert.Equal(expected, host.InHand());
    }

    [Fact]
    public void The_reserve_is_counted_and_runs_dry_without_pickups()
    {
        using var host = Loadout.Start(owned: [0], equipped: 0);
        host.Run(Floors.IntroSeconds);
        var shooter = host.Shooter();
        var weapon = shooter.rightHandWeapon!;
        int reserve = shooter.SpareAmmo;

        weapon.ammoCount = 0;
        Assert.True(shooter.Reload());
        host.Run(weapon.reloadTime + 0.1);
        Assert.Equal(weapon.clipSize, weapon.ammoCount);
        Assert.Equal(reserve - weapon.clipSize, shooter.SpareAmmo);

        // Asking for int.MaxValue empties the store whatever it holds, so the reload below finds
        // neither clip nor reserve.
        host.FindWithTag(KitTags.Player)!.GetComponent<AmmoStore>()!.Take(weapon.ammoKind, int.MaxValue);
        weapon.ammoCount = 0;
        Assert.False(shooter.Reload());
        Assert.Equal(0, shooter.SpareAmmo);
    }
}
