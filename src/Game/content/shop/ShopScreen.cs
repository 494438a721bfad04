/*
 * Builds the gun shop's screen in code and stores the parts that change later in fields of one
 * GunsSelectionUI, which Build returns. Build adds that component first; each section method then
 * creates its widgets under the component's object and fills in its own share of the fields. The
 * gun models come last, from ShopModels, in a container that has no parent and so lies outside the
 * canvas. The screen's root and that container are therefore shown and hidden separately, and both
 * leave Build inactive.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Weapons;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Shop;

/// <summary>
/// The guns shop screen: the header (back, title, cash), the list of guns down the left, the selected gun's
/// name, level and statistic rows down the right, its model turning in the middle, the buy, equip and
/// upgrade buttons under it, and the not-enough-cash panel with its cash advert.
/// </summary>
public static class ShopScreen
{
    public const string RootName = "Guns Panel";
    /// <summary>
    /// Anchors as fractions of the parent; offsets count inwards from them. The list, 560 wide and
    /// centred at 330, and the statistics, 580 wide and centred at -340, both end up 50 from their
    /// side of the screen.
    /// </summary>
    static readonly Vector2 Left = new(0f, 0.5f);
    static readonly Vector2 Right = new(1f, 0.5f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Color GainGreen = new(0.45f, 0.95f, 0.45f);
    static readonly Color Muted = new(0.72f, 0.75f, 0.8f);

    /// <summary>
    /// The shop, hidden, under the canvas, going back to <paramref name="mapsGO"/> when it closes. The returned
    /// component's parent object is the screen to show; the canvas must stay shown.
    /// </summary>
    public static GunsSelectionUI Build(Transform canvas, GameObject? mapsGO)
    {
        var root = Stretch(RootName, canvas);
        var go = Stretch("Guns Selection", root.transform).gameObject;
        var shop = go.AddComponent<GunsSelectionUI>();
        // The timer sits on the canvas because that stays active while the shop's root is hidden.
        // One already there is reused, so building on the same canvas again adds no second timer.
        shop.timer = canvas.gameObject.GetComponent<HiddenScreenTimer>() ?? canvas.gameObject.AddComponent<HiddenScreenTimer>();
        shop.MapsGO = mapsGO;
        shop.gunUIprefab = ShopEntryTemplate.Template;

        Header(shop, go.transform);
        GunList(shop, go.transform);
        Statistics(shop, go.transform);
        Actions(shop, go.transform);
        NotEnoughCash(shop, go.transform);
        // Reads the component's gunsData and adds one model per gun to gunsModels in the same
        // order, so the component must exist by now. Hiding the root below does not reach these
        // models.
        shop.gunsPrefabsContainer = ShopModels.Build(shop);
        root.gameObject.SetActive(false);
        return shop;
    }

    static void Header(GunsSelectionUI shop, Transform parent)
    {
        var bar = Area("Header", parent, new Vector2(0f, 1f), Vector2.One);
        // The anchors already span the full width, so x adds nothing and 140 is the height; the
        // offset of -70, half of it, brings the bar's top edge level with the screen's.
        bar.sizeDelta = new Vector2(0f, 140f);
        bar.anchoredPosition = new Vector2(0f, -70f);
        var back = bar.gameObject.AddComponent<Image>();
        back.sprite = "panel";
        back.color = PanelColor;
        shop.backBtn = Button("Back Button", bar.transform, "BACK", new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(240f, 100f), shop.BackBtn);
        Label("Title", bar.transform, "GUN SHOP", 64, Vector2.Zero, new Vector2(700f, 90f), Gold);
        var coin = Picture("Cash Icon", bar.transform, "icon.cash", new Vector2(1f, 0.5f), new Vector2(-330f, 0f), new Vector2(72f));
        shop.cashCollectAnimTransform = coin.transform;
        var cash = Rect("Cash", bar.transform, new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(260f, 80f)).gameObject.AddComponent<Text>();
        cash.fontSize = 52;
        cash.color = Gold;
        cash.alignment = TextAlignment.Left;
        shop.totalCashEarnedTxt = cash;
    }

    static void GunList(GunsSelectionUI shop, Transform parent)
    {
        var panel = Panel("Gun List", parent, Left, new Vector2(330f, -50f), new Vector2(560f, 860f));
        // As wide as an entry of ShopEntryTemplate but without height: an entry hangs from the top
        // edge, lowered by half its own 140.
        shop.content = Rect("Gun Entries", panel.transform, Top, new Vector2(0f, -30f), new Vector2(500f, 0f)).transform;
    }

    static void Statistics(GunsSelectionUI shop, Transform parent)
    {
        var panel = Panel("Gun Stats", parent, Right, new Vector2(-340f, -50f), new Vector2(580f, 860f)).transform;
        shop.gunName = Label("Gun Name", panel, "", 72, new Vector2(0f, 330f), new Vector2(540f, 100f), Gold);
        Label("Level Caption", panel, "LEVEL", 36, new Vector2(-50f, 245f), new Vector2(200f, 56f), Muted, TextAlignment.Right);
        shop.gunLevelText = Label("Gun Level", panel, "", 44, new Vector2(125f, 245f), new Vector2(120f, 56f), alignment: TextAlignment.Left);
        Label("Gains Caption", panel, "NEXT LEVEL", 26, new Vector2(190f, 170f), new Vector2(200f, 40f), GainGreen);
        // Rows are 84 high and placed 100 apart, which leaves a gap of 16.
        shop.gunDamageText = Row(panel, "DAMAGE", 90f);
        shop.clipSizeText = Row(panel, "CLIP SIZE", -10f);
        shop.reloadTimeText = Row(panel, "RELOAD TIME", -110f);
        shop.bulletPerSecText = Row(panel, "BULLETS / SEC", -210f);
        shop.dipersionText = Row(panel, "DISPERSION", -310f);
    }

    static UpgradeText Row(Transform panel, string caption, float y)
    {
        var row = Rect(caption + " Row", panel, Centre, new Vector2(0f, y), new Vector2(540f, 84f));
        Picture("Row Back", row.transform, "panel", Centre, Vector2.Zero, new Vector2(540f, 84f), new Color(1f, 1f, 1f, 0.06f));
        var text = row.gameObject.AddComponent<UpgradeText>();
        // The three columns fill the row's 540 without overlap: caption from -260 to 30, value
        // from 30 to 160, gain from 160 to 270. The value is aligned right and the gain left, so
        // they meet at 160 and read as a pair.
        Label("Caption", row.transform, caption, 30, new Vector2(-115f, 0f), new Vector2(290f, 60f), Muted, TextAlignment.Left);
        text.gunValueText = Label("Value", row.transform, "", 40, new Vector2(95f, 0f), new Vector2(130f, 60f), alignment: TextAlignment.Right);
        text.gunUpgradeValueText = Label("Gain", row.transform, "", 34, new Vector2(215f, 0f), new Vector2(110f, 60f), GainGreen, TextAlignment.Left);
        return text;
    }

    static void Actions(GunsSelectionUI shop, Transform parent)
    {
        // Buy and equip share one place and size, so just one of them may be shown at a time;
        // equip starts hidden. Both labels are fetched from the finished buttons so the shop can
        // change their wording.
        shop.buyButton = Button("Buy Button", parent, "", Bottom, new Vector2(0f, 110f), new Vector2(420f, 124f));
        Picture("Price Icon", shop.buyButton.transform, "icon.cash", Centre, new Vector2(-120f, 0f), new Vector2(64f));
        shop.buyBtnTxt = shop.buyButton.GetComponentInChildren<Text>();
        shop.equipButton = Button("Equip Button", parent, GunsSelectionUI.EquipCaption, Bottom, new Vector2(0f, 110f), new Vector2(420f, 124f));
        shop.euipBtnTxt = shop.equipButton.GetComponentInChildren<Text>();
        shop.upgradeButton = Button("Upgrade Button", parent, "UPGRADE", Bottom, new Vector2(370f, 110f), new Vector2(280f, 100f), color: new Color(0.3f, 0.55f, 0.85f));
        shop.equipButton.gameObject.SetActive(false);
    }

    static void NotEnoughCash(GunsSelectionUI shop, Transform parent)
    {
        var panel = Panel("Not Enough Cash Panel", parent, Centre, new Vector2(0f, 20f), new Vector2(860f, 480f), new Color(0.06f, 0.07f, 0.1f, 0.96f));
        // Makes the panel's background catch clicks as well, not just its buttons.
        panel.raycastTarget = true;
        var t = panel.transform;
        Label("Not Enough Cash Title", t, "NOT ENOUGH CASH", 60, new Vector2(0f, 160f), new Vector2(800f, 90f), Gold);
        Label("Not Enough Cash Text", t, $"Watch an advert to get {GunsSelectionUI.CashReward} cash.", 36, new Vector2(0f, 60f), new Vector2(800f, 60f));
        shop.cashRVButton = Button("Cash Advert Button", t, $"WATCH AD  +{GunsSelectionUI.CashReward}", Centre, new Vector2(0f, -60f), new Vector2(520f, 120f));
        // Lies exactly over the advert button and stays hidden until the shop uses it for the cash
        // animation.
        var coin = Picture("Cash Reward Coin", t, "icon.cash", Centre, new Vector2(0f, -60f), new Vector2(90f));
        shop.cashCollectAnimObjGunSelection = coin.transform;
        coin.gameObject.SetActive(false);
        shop.notEnoughCoinsPanel = panel.gameObject;
        // Closing also brings the gun models back, since they are not children of the screen. The
        // container is still null while this method runs, as Build assigns it afterwards; the
        // action reads the field when clicked, not now.
        Button("Not Enough Cash Close Button", t, "CLOSE", Centre, new Vector2(0f, -180f), new Vector2(300f, 90f), () =>
        {
            panel.gameObject.SetActive(false);
            shop.gunsPrefabsContainer?.SetActive(true);
        }, new Color(0.55f, 0.58f, 0.64f));
        panel.gameObject.SetActive(false);
    }
}
