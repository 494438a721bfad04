using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Weapons;

/// <summary>A floor started with the guns the shop left bought and equipped.</summary>
static class Loadout
{
    /// <summary>Floor 2 by default, with the guns of these numbers owned and that one equipped; nothing is stepped yet.</summary>
    public static GameHost Start(int[] owned, int equipped, int buildIndex = 3)
    {
        var host = Floors.Start(buildIndex);
        // What the shop leaves in the shared catalogue; the loadout reads it on the floor's second frame.
        foreach (var gun in GunsCatalogue.Guns) gun.gunBought = gun.gunLocked = false;
        foreach (var number in owned) GunsCatalogue.Guns[number].gunBought = true;
        PrefsManager.selectedgunValue = equipped;
        PrefsManager.selectedgun = GunsCatalogue.Guns[equipped].gunName;
        return host;
    }

    public static WeaponSelectionGameplay Selection(this GameHost host) => host.FindObject<WeaponSelectionGameplay>()!;

    public static ShooterManager Shooter(this GameHost host) => host.FindWithTag(KitTags.Player)!.GetComponent<ShooterManager>()!;

    public static string? InHand(this GameHost host) => host.Shooter().rightHandWeaponObject?.Name;
}
