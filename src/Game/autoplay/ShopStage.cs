using TowerSweep.Game.Content.Shop;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// The guns shop: when the cash buys a better gun than the one equipped (or a better one is owned and not
/// equipped), opens the shop from the map, picks that gun, buys it and equips it, which goes back to the map.
/// </summary>
public sealed class ShopStage(Touch touch) : IAutoplayStage
{
    const string GunsButton = "Guns Button";

    public string Name => "shop";

    bool inShop;
    GunsData? wanted;

    public string Waiting => !inShop ? "the guns button" : wanted is null ? "the way back to the map" : $"to get the {wanted.gunName} ({touch.Refused})";

    bool InShop => touch.Shown(ShopScreen.RootName);

    public bool Shows() =>
        touch.World.ActiveScene.buildIndex == BuildIndex.MainMenu
        && (InShop || Wanted() is not null && touch.CanTap(GunsButton));

    public void Act()
    {
        inShop = InShop;
        if (!inShop)
        {
            touch.Tap(GunsButton);
            return;
        }
        var gun = wanted = Wanted();
        if (touch.Tap("Not Enough Cash Close Button")) return;
        if (gun is null)
        {
            touch.Tap("Back Button");
            return;
        }
        // The entries carry their own name labels, so the selected gun's name is read off the shop itself.
        if (touch.World.FindObject<GunsSelectionUI>()?.gunName?.text != gun.gunName) touch.Tap(gun.gunName + " Entry");
        else if (!gun.gunBought) touch.Tap("Buy Button");
        else touch.Tap("Equip Button");
    }

    /// <summary>The dearest gun the player owns or can pay for, when it is not the one equipped and dearer than it.</summary>
    static GunsData? Wanted()
    {
        int cash = PrefsManager.PlayerTotalCash;
        GunsData? best = null;
        GunsData? equipped = null;
        foreach (var gun in GunsCatalogue.Guns)
        {
            if (gun.isEquipped) equipped = gun;
            if ((gun.gunBought || gun.gunPrice <= cash) && (best is null || gun.gunPrice > best.gunPrice)) best = gun;
        }
        if (best is null || best.isEquipped) return null;
        return equipped is not null && equipped.gunPrice >= best.gunPrice ? null : best;
    }
}
