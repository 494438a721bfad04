using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Map;
using TowerSweep.Game.Tutorial;
using TowerSweep.Game.Weapons;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Tutorial;

/// <summary>
/// The main menu's tutorial: its manager wired to the map's buttons and the shop, the hints it moves into
/// its spotlights (each waiting, hidden, under the control it belongs to), and the see-through blocker
/// that holds the screen while the area panel slides in.
/// </summary>
public static class MenuTutorial
{
    public const string ManagerName = "Tutorial Manager";
    public const string MapHintName = "Map Tutorial Hint";
    public const string MapHintTextName = "Map Tutorial Hint Text";
    public const string GunsHintName = "Guns Tutorial Hint";
    public const string ShopHintName = "Shop Tutorial Hint";
    public const string ShopHintTextName = "Shop Tutorial Hint Text";
    public const string BlockerName = "Tutorial Blocker";
    static readonly Color HintBack = new(0.05f, 0.06f, 0.09f, 0.92f);
    // Over the bottom bar's buttons, clear of the spotlight's hand pointing down at them.
    const float HintAbove = 250f;

    public static TutorialManager Place(Transform canvas, AreaDetailUI panel, Button selectArea, Button guns, Button? addEnergy, GunsSelectionUI shop)
    {
        var tutorial = new GameObject(ManagerName).AddComponent<TutorialManager>();
        tutorial.tutorialFader = SpotlightTemplate.Template;
        tutorial.selectAreaBtn = selectArea;
        tutorial.playBtn = panel.playBtn;
        tutorial.weaponSelectBtnMainMenu = guns;
        tutorial.addEnergyBtnMainMenu = addEnergy;
        (tutorial.tapPlayTxtGO, tutorial.tapToPlayTxt) = Hint(MapHintName, MapHintTextName, selectArea.transform, new Vector2(-120f, HintAbove), "");

        tutorial.gunSelectionBtn = guns;
        tutorial.gunsSelection = shop;
        tutorial.buyBtn = shop.buyButton;
        tutorial.equipBtn = shop.equipButton;
        tutorial.scrollRect = shop.content?.parent?.gameObject.GetComponent<ScrollRect>();
        tutorial.tapOnWeaponTxtGO = Hint(GunsHintName, GunsHintName + " Text", guns.transform, new Vector2(0f, HintAbove), "Buy a new gun").hint;
        var shopScreen = shop.transform.parent!;
        var (shopHint, shopText) = Hint(ShopHintName, ShopHintTextName, shopScreen, Vector2.Zero, "");
        tutorial.tapOnWeaponTutTxtGO = shopHint;
        tutorial.tapOnWeaponTutTxt = shopText;
        tutorial.tapOnWeaponTutRect = shopHint.GetComponent<RectTransform>();

        // Last under the canvas, so it covers everything while it shows.
        var blocker = Stretch(BlockerName, canvas).gameObject.AddComponent<Image>();
        blocker.color = Color.clear;
        blocker.raycastTarget = true;
        blocker.gameObject.SetActive(false);
        tutorial.alphaZeroMask = blocker.gameObject;
        return tutorial;
    }

    static (GameObject hint, Text text) Hint(string name, string textName, Transform home, Vector2 position, string words)
    {
        var back = Panel(name, home, Centre, position, new Vector2(620f, 96f), HintBack);
        var text = Label(textName, back.transform, words, 40, Vector2.Zero, new Vector2(600f, 80f), Gold);
        back.gameObject.SetActive(false);
        return (back.gameObject, text);
    }
}
