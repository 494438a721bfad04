/*
 * Drives the shop through the main menu's buttons and checks its labels, the cash, the preferences
 * and the save file. Each test gets its own data folder, and the action given to Menu sets cash,
 * levels or the equipped gun before the shop's list is built; changes meant to shape that list
 * belong there. Open then taps the shop's button and returns the component whose fields are read.
 * The folder is declared before the host, so the host is disposed first and the folder after it.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Session;
using TowerSweep.Game.Weapons;
using static TowerSweep.Game.Tests.Weapons.Shop;

namespace TowerSweep.Game.Tests.Weapons;

public class ShopTests
{
    [Fact]
    public void First_visit_lists_every_gun_with_the_P18C_selected_turning_and_equipped()
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path);
        var shop = host.Open();

        Assert.Equal(GunsCatalogue.Count, shop.clone.Count);
        Assert.Equal(GunsCatalogue.Guns.Select(g => g.gunName), shop.clone.Select(e => e.GetComponent<GunsSelectionUIInfo>()!.gunName.Text()));
        // Entries stand in catalogue order, so each position in these lists is a gun number: only
        // gun 0 is unlocked, and only its background is opaque.
        Assert.Equal([false, true, true, true, true], shop.clone.Select(e => e.GetComponent<GunsSelectionUIInfo>()!.gunLock!.gameObject.ActiveSelf));
        Assert.Equal([1f, 0f, 0f, 0f, 0f], shop.clone.Select(e => e.GetComponent<GunsSelectionUIInfo>()!.gunBgButton!.GetComponent<Image>()!.color.a));
        Assert.Equal("P18C", shop.gunName.Text());
        Assert.Equal("1", shop.gunLevelText.Text());
        Assert.Equal(["14", "12", "1.4", "3"], new[] { shop.gunDamageText, shop.clipSizeText, shop.reloadTimeText, shop.bulletPerSecText }.Select(r => r!.gunValueText.Text()));
        Assert.False(shop.dipersionText!.gameObject.ActiveSelf);
        Assert.Equal(GunsSelectionUI.EquippedCaption, shop.euipBtnTxt.Text());
        Assert.False(shop.equipButton!.interactable);
        Assert.False(shop.buyButton!.gameObject.ActiveSelf);
        Assert.Equal("1300", shop.totalCashEarnedTxt.Text());

        Assert.Equal([true, false, false, false, false], shop.gunsModels.Select(m => m.ActiveInHierarchy));
        // Compares two moments half a second apart; more than 10 degrees between them counts as
        // turning.
        var turned = shop.gunsModels[0].transform.Rotation;
        host.Run(0.5);
        Assert.True(MathX.Angle(turned, shop.gunsModels[0].transform.Rotation) > 10f, "the model does not turn");
    }

    /// <summary>
    /// Each figure is the next level's value minus the current one's, so damage, clip and rate rise
    /// while reload time and spread fall. Levels count from 0 in the data and from 1 on screen: the
    /// Hornet at level 1 is shown as 2.
    /// </summary>
    [Theory]
    [InlineData("P18C", 0, "+2", "+2", "-0.1", "+0.5", "")]
    [InlineData("Hornet", 1, "+1", "+4", "-0.15", "+0.5", "-0.22")]
    [InlineData("Breacher", 0, "+2", "+1", "-0.2", "+0.25", "-0.3")]
    public void The_next_level_s_gains_are_signed_per_row_and_rounded_where_the_row_saves(string gunName, int level, string damage, string clip, string reload, string rate, string spread)
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path, () =>
        {
            var gun = GunsCatalogue.Guns[GunsCatalogue.NumberOf(gunName)];
            gun.gunBought = true;
            gun.gunLocked = false;
            gun.gunLevel = level;
        });
        var shop = host.Open();
        host.Tap(gunName + " Entry");

        string[] gains = [.. new[] { shop.gunDamageText, shop.clipSizeText, shop.reloadTimeText, shop.bulletPerSecText, shop.dipersionText }.Select(r => r!.gunUpgradeValueText.Text())];
        Assert.Equal([damage, clip, reload, rate, spread], gains);
        Assert.Equal((level + 1).ToString(), shop.gunLevelText.Text());
    }

    /// <summary>
    /// 0.125 lies midway between 0.12 and 0.13 and goes to 0.12, whose last digit is even; rounding
    /// halves up would give 0.13. 0.135 goes to 0.14, which is even too.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "-0.12")]
    [InlineData(0.135f, "-0.14")]
    [InlineData(0f, "")]
    public void A_saving_is_rounded_to_two_decimals_ties_to_even(float difference, string shown) =>
        Assert.Equal(shown, GunStatText.Saving(difference));

    [Fact]
    public void A_gun_at_its_last_level_shows_no_gains_and_no_upgrade_button()
    {
        using var data = new TempFolder();
        // The last level's index is one less than the count. The label below reads 3, so the P18C
        // has three levels and this sets index 2.
        using var host = Menu(data.Path, () => GunsCatalogue.Guns[0].gunLevel = GunsCatalogue.Guns[0].upgradeValue.Count - 1);
        var shop = host.Open();

        Assert.All(new[] { shop.gunDamageText, shop.clipSizeText, shop.reloadTimeText, shop.bulletPerSecText, shop.dipersionText }, r => Assert.Equal("", r!.gunUpgradeValueText.Text()));
        Assert.False(shop.upgradeButton!.gameObject.ActiveSelf);
        Assert.Equal("3", shop.gunLevelText.Text());
    }

    /// <summary>
    /// The two sides of the Hornet's price: 1699 is one short and changes nothing, while 1700 is
    /// just enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(1699, false)]
    [InlineData(1700, true)]
    public void Buying_takes_the_price_through_the_economy_only_when_the_cash_covers_it(int cash, bool bought)
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path, () => PrefsManager.PlayerTotalCash = cash);
        var shop = host.Open();
        int raised = 0;
        Action<int> count = _ => raised++;
        // The event is static, hence the null target. Counting its calls shows that a purchase
        // raises it once and a refusal not at all.
        typeof(GunsSelectionUI).GetEvent(nameof(GunsSelectionUI.OnDeductCash))!.AddEventHandler(null, count);
        // Read after the shop has opened, so that whatever opening writes is already in the text a
        // refused purchase must leave unchanged.
        var before = System.IO.File.ReadAllText(SaveFile(data.Path));

        host.Tap("Hornet Entry");
        Assert.Equal("1700", shop.buyBtnTxt.Text());
        host.Tap("Buy Button");

        var entry = shop.clone[1].GetComponent<GunsSelectionUIInfo>()!;
        Assert.Equal(bought ? 1 : 0, raised);
        Assert.Equal(bought ? 0 : cash, PrefsManager.PlayerTotalCash);
        Assert.Equal(bought ? 1 : 0, PrefsManager.GunFirstTimeBought);
        Assert.Equal(!bought, shop.notEnoughCoinsPanel!.ActiveSelf);
        // The gun models are hidden while the panel for too little cash is up, and stay visible
        // after a purchase.
        Assert.Equal(bought, shop.gunsPrefabsContainer!.ActiveSelf);
        Assert.Equal(!bought, entry.gunLock!.gameObject.ActiveSelf);
        var file = System.IO.File.ReadAllText(SaveFile(data.Path));
        if (!bought)
        {
            Assert.Equal(before, file);
            return;
        }
        // Buying alone does not equip: the entry is bought and unlocked, but its last flag is
        // still false.
        Assert.Contains(Entry(0, 1, true, false, false), file);
        Assert.Equal("0", shop.totalCashEarnedTxt.Text());
        Assert.Equal(GunsSelectionUI.EquipCaption, shop.euipBtnTxt.Text());
        Assert.True(shop.equipButton!.interactable);
        Assert.Equal(["+1", "+2"], new[] { shop.gunDamageText, shop.clipSizeText }.Select(r => r!.gunUpgradeValueText.Text()));
    }

    [Fact]
    public void Equipping_saves_the_gun_closes_the_shop_on_the_map_and_ends_the_shop_tutorial()
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path, () => PrefsManager.PlayerTotalCash = 5000);
        // Has to exist before the equip tap, as it counts the interstitial asked for there.
        var ads = new GameObject("Ads").AddComponent<FakeAds>();
        var shop = host.Open();
        host.Tap("Hornet Entry");
        host.Tap("Buy Button");
        host.Tap("Equip Button");

        Assert.Equal("Hornet", PrefsManager.selectedgun);
        Assert.Equal(1, PrefsManager.selectedgunValue);
        Assert.Equal(1, PrefsManager.GunBoughtForTutorial);
        Assert.True(PrefsManager.HasKey("CurrentAreaNumber"));
        Assert.Equal(1, ads.interstitialAsks);
        Assert.False(shop.transform.parent!.gameObject.ActiveSelf);
        Assert.False(shop.gunsPrefabsContainer!.ActiveSelf);
        Assert.NotNull(host.Find("Maps Panel"));
        Assert.Contains(Entry(0, 1, true, false, true), System.IO.File.ReadAllText(SaveFile(data.Path)));

        // The earlier shop reference is read again after this tap: closing only deactivated the
        // panel, and reopening brings the same one back.
        host.Open();
        Assert.Equal(GunsSelectionUI.EquippedCaption, shop.euipBtnTxt.Text());
        // Selecting an entry only previews it. The caption changes to offer equipping, but after
        // Back the equipped number is still 1.
        host.Tap("P18C Entry");
        Assert.Equal(GunsSelectionUI.EquipCaption, shop.euipBtnTxt.Text());
        host.Tap("Back Button");
        Assert.NotNull(host.Find("Maps Panel"));
        Assert.Equal(1, PrefsManager.selectedgunValue);
    }

    [Fact]
    public void A_cash_advert_pays_150_once_after_the_coin_s_flight_and_brings_the_models_back()
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path);
        var ads = new GameObject("Ads").AddComponent<FakeAds>();
        var shop = host.Open();
        // The starting 1300 does not cover the Falcon, so the buy tap opens the panel that offers
        // the advert.
        host.Tap("Falcon Entry");
        host.Tap("Buy Button");
        host.Tap("Cash Advert Button");
        Assert.Equal(1, ads.rewardedAsks);

        ads.Grant();
        // The cash arrives between 0.7 s and 0.9 s after the grant, not with the grant itself:
        // 1300 first, then 1450.
        host.Run(0.7);
        Assert.Equal(1300, PrefsManager.PlayerTotalCash);
        host.Run(0.2);
        Assert.Equal(1450, PrefsManager.PlayerTotalCash);
        Assert.Equal("1450", shop.totalCashEarnedTxt.Text());
        Assert.False(shop.notEnoughCoinsPanel!.ActiveSelf);
        Assert.True(shop.gunsPrefabsContainer!.ActiveSelf);
        Assert.False(ads.canGiveReward);
        // Another second passes to show that the reward is not paid again; canGiveReward has
        // already been cleared.
        host.Run(1);
        Assert.Equal(1450, PrefsManager.PlayerTotalCash);
    }

    /// <summary>
    /// 1300 is less than any locked gun costs, so no alert; 1750 covers the Hornet's 1700.
    /// </summary>
    [Theory]
    [InlineData(1300, false)]
    [InlineData(1750, true)]
    public void The_map_s_alert_shows_while_a_locked_gun_is_affordable(int cash, bool shown)
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path, () => PrefsManager.PlayerTotalCash = cash);

        Assert.Equal(shown, host.Find("Gun Alert Icon") is not null);
    }

    /// <summary>
    /// Number 9 is outside the catalogue and falls back to gun 0. With -1 the name decides, and
    /// Hornet gives 1. With 2 the number is valid and wins over the unknown name, which is
    /// rewritten as Falcon.
    /// </summary>
    [Theory]
    [InlineData(9, "", 0, "P18C")]
    [InlineData(-1, "Hornet", 1, "Hornet")]
    [InlineData(2, "Gatling", 2, "Falcon")]
    public void An_equipped_gun_the_catalogue_lacks_falls_back_with_one_log_line(int number, string name, int fallback, string named)
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path, () =>
        {
            PrefsManager.selectedgunValue = number;
            PrefsManager.selectedgun = name;
            // With every gun owned, a fallback cannot be put down to a gun that was not bought.
            foreach (var gun in GunsCatalogue.Guns) gun.gunBought = true;
        });
        var shop = host.Open();

        Assert.Equal(fallback, PrefsManager.selectedgunValue);
        Assert.Equal(named, shop.gunName.Text());
        Assert.True(GunsCatalogue.Guns[fallback].isEquipped);
        if (name.Length > 0) Assert.Equal(named, PrefsManager.selectedgun);
        Assert.Single(host.Log, l => l.StartsWith("warning: guns:", StringComparison.Ordinal));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_gun_without_upgrade_levels_shows_empty_rows_and_is_logged_once()
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path, () => GunsCatalogue.Guns[2].upgradeValue.Clear());
        var shop = host.Open();
        // The Falcon is shown twice with another gun in between, so a line logged at each showing
        // would appear twice and fail the check below.
        host.Tap("Falcon Entry");
        host.Tap("P18C Entry");
        host.Tap("Falcon Entry");

        Assert.Equal("", shop.gunDamageText!.gunValueText.Text());
        Assert.Single(host.Log, l => l.Contains("'Falcon' has no upgrade levels"));
        Assert.Empty(host.Errors());
    }
}
