/*
 * Plays a real floor scene and compares the ammunition texts on the display with the state of the
 * player's gun and ammo store. It reads them at the start, after a burst of fire and after the
 * reserve has been changed by hand.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Tests.Combat;

public class WeaponSlotTests
{
    [Fact]
    public void The_weapon_slot_counts_down_the_clip_of_the_gun_in_hand_and_shows_the_rounds_behind_it()
    {
        using var host = Floors.Start(3);
        host.Run(Floors.IntroSeconds);
        var shooter = host.FindWithTag(KitTags.Player)!.GetComponent<ShooterManager>()!;
        var gun = shooter.rightHandWeapon!;
        Assert.Equal(gun.clipSize.ToString(), Shown(host, "Ammo Text"));
        Assert.Equal($"/ {shooter.SpareAmmo}", Shown(host, "Ammo Reserve Text"));

        var ahead = shooter.transform.Position + shooter.transform.Forward * 10f + new Vector3(0f, 1.4f, 0f);
        // The trigger is held for sixty frames, which must use up at least two rounds for the
        // range check below to pass.
        for (int frame = 0; frame < 60; frame++)
        {
            shooter.Shoot(true, ahead);
            host.Step();
        }
        shooter.Shoot(false, ahead);
        host.Step();
        Assert.InRange(gun.ammoCount, 0, gun.clipSize - 2);
        Assert.Equal(gun.ammoCount.ToString(), Shown(host, "Ammo Text"));

        var store = shooter.GetComponent<AmmoStore>()!;
        // The store is emptied first, so the reserve is exactly 36 whatever the floor handed out.
        store.Take(gun.ammoKind, store.Count(gun.ammoKind));
        store.AddAmmo(gun.ammoKind, 36);
        host.Step();
        Assert.Equal("/ 36", Shown(host, "Ammo Reserve Text"));
    }

    /// <summary>
    /// A missing text is reported by its name instead of failing as a null reference.
    /// </summary>
    static string Shown(GameHost host, string name) =>
        (host.Find(name) ?? throw new InvalidOperationException($"no '{name}' on show")).GetComponent<Text>()!.text;
}
