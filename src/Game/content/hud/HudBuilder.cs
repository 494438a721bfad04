using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// Builds a floor's display on its own canvas: the player's own pieces (ammunition, and the touch controls
/// once nested) at the bottom, health bars and the kill counter down the top left, cash, experience and
/// energy down the top right, the two sliding objective panels in the middle between them, and the pause
/// panel and outcome screen, hidden until asked for.
/// </summary>
public static partial class HudBuilder
{
    public const int SortingOrder = 10;
    public const string DoneMark = "icon.check";
    public const string NotDoneMark = "icon.cross";
    /// <summary>Element 0 the done mark, element 1 the not-done mark.</summary>
    public static readonly string[] StatusMarks = [DoneMark, NotDoneMark];

    static readonly Color PlayerHealth = new(0.36f, 0.86f, 0.42f);
    static readonly Color CompanionHealth = new(0.3f, 0.68f, 0.36f);

    public static FloorHud Build(Transform? parent = null)
    {
        var hud = new FloorHud();
        var canvasGo = new GameObject("HUD Canvas", parent);
        hud.canvas = canvasGo.AddComponent<Canvas>();
        hud.canvas.sortingOrder = SortingOrder;
        var root = canvasGo.transform;

        var corners = SafeArea("Safe Area", root);
        BuildPlayerUI(hud, corners);
        BuildStatus(hud, corners);
        BuildObjectives(hud, corners);
        EncounterHud.Build(corners);
        BuildPausePanel(hud, root);
        BuildOutcomeScreen(hud, root);
        // The totals draw over the outcome's shade, so they sit in a safe area of their own after it.
        var totals = SafeArea("Totals Safe Area", root);
        BuildTotals(hud, totals);
        BuildEnergyPanels(hud, root);
        GuidanceHud.Build(hud, totals);
        EnergyHud.AddToNotEnoughEnergyPanel(hud);
        return hud;
    }

    // Pieces in the screen's corners and along its edges keep clear of a notch; full-screen shades do not.
    static Transform SafeArea(string name, Transform root)
    {
        var area = Stretch(name, root);
        area.gameObject.AddComponent<SafeAreaPanel>();
        return area.transform;
    }

    // The player's own state down the left: health, the ally, then the kills, clear of the objective
    // panels' path down the middle.
    static void BuildStatus(FloorHud hud, Transform root)
    {
        var health = Panel("Health Container", root, TopLeft, new Vector2(280f, -62f), new Vector2(480f, 84f));
        hud.healthContainer = health.gameObject;
        Picture("Health Icon", health.transform, "icon.health", Centre, new Vector2(-205f, 0f), new Vector2(60f));
        hud.healthFiller = Bar("Health Filler", health.transform, new Vector2(-45f, 0f), new Vector2(230f, 40f), PlayerHealth);
        // Beside the bar, not over it: a fill edge through the digits makes them hard to read.
        hud.healthAmountText = Label("Health Text", health.transform, "100 / 100", LabelFont, new Vector2(160f, 0f), new Vector2(150f, 44f));

        var companion = Panel("Companion Health Bar", root, TopLeft, new Vector2(235f, -145f), new Vector2(390f, 56f));
        hud.companionHealthBar = companion.gameObject;
        Label("Companion Label", companion.transform, "ALLY", LabelFont, new Vector2(-135f, 0f), new Vector2(100f, 44f), CompanionHealth);
        hud.companionHealthFiller = Bar("Companion Health Filler", companion.transform, new Vector2(55f, 0f), new Vector2(250f, 22f), CompanionHealth);

        hud.waveContainerUI = Rect("Wave Container", root, TopLeft, new Vector2(200f, -222f), new Vector2(320f, 76f)).gameObject;
        var box = Panel("Kill Counter", hud.waveContainerUI.transform, Centre, Vector2.Zero, new Vector2(320f, 76f));
        Label("Kill Counter Label", box.transform, "KILLS", LabelFont, new Vector2(-100f, 0f), new Vector2(100f, 44f), Gold);
        hud.numberofEnemiesTxt = Label("Kill Counter Text", box.transform, "0 / 0", 42, new Vector2(55f, 0f), new Vector2(190f, 60f));

        hud.pauseButton = IconButton("Pause Button", root, "icon.pause", TopRight, new Vector2(-92f, -88f), 120f);
    }

    // Cash, experience and energy down the right. Built after the outcome screen so they draw over its
    // shade: the reward tokens land on them there.
    static void BuildTotals(FloorHud hud, Transform root)
    {
        var cash = Panel("Cash Total", root, TopRight, new Vector2(-330f, -56f), new Vector2(270f, 68f));
        Picture("Cash Icon", cash.transform, "icon.cash", Centre, new Vector2(-100f, 0f), new Vector2(52f));
        hud.totalCashEarnedTxt = Label("Total Cash Text", cash.transform, "0", 36, new Vector2(30f, 0f), new Vector2(190f, 56f), Gold, TextAlignment.Right);

        var xp = Panel("XP Total", root, TopRight, new Vector2(-330f, -134f), new Vector2(270f, 68f));
        Picture("XP Icon", xp.transform, "icon.xp", Centre, new Vector2(-100f, 0f), new Vector2(52f));
        hud.totalXPEarnedTxt = Label("Total XP Text", xp.transform, "0 / 240", 34, new Vector2(30f, 0f), new Vector2(190f, 56f), Gold, TextAlignment.Right);

        EnergyHud.Build(hud, root);
    }

    static void BuildObjectives(FloorHud hud, Transform root)
    {
        var kill = Panel("Kill Objective Panel", root, Top, new Vector2(0f, ObjectivePanelSlide.HiddenY), new Vector2(700f, 92f));
        hud.killenemyObjectivePanel = kill.rectTransform;
        hud.killenemyObjectivePanelTxt = Label("Kill Objective Text", kill.transform, "Kill all enemies", 44, Vector2.Zero, new Vector2(680f, 80f));

        var general = Panel("Objective Panel", root, Top, new Vector2(0f, ObjectivePanelSlide.HiddenY), new Vector2(840f, 92f));
        hud.objectivePanelGO = general.gameObject;
        hud.objectivePanelTxt = Label("Objective Text", general.transform, "", 44, Vector2.Zero, new Vector2(820f, 80f), Gold);
        hud.objectivePanelAnimator = general.gameObject.AddComponent<Animator>();
        hud.objectivePanelAnimator.updateMode = AnimatorUpdateMode.UnscaledTime;
        hud.objectivePanelAnimator.Controller = ObjectivePanelSlide.Controller();
        var slide = general.gameObject.AddComponent<ObjectivePanelSlide>();
        slide.animator = hud.objectivePanelAnimator;
        slide.panel = general.rectTransform;
        general.gameObject.SetActive(false);
    }

    static void BuildPlayerUI(FloorHud hud, Transform root)
    {
        hud.playerUI = Stretch("Player UI", root).gameObject;
        var ammo = Panel("Weapon Ammo Display", hud.playerUI.transform, BottomRight, new Vector2(-215f, 62f), new Vector2(360f, 96f));
        hud.weaponAmmoDisplay = ammo.gameObject.AddComponent<CanvasGroup>();
        hud.weaponAmmoGunIcon = Picture("Gun Icon", ammo.transform, "gun.pistol", Centre, new Vector2(-95f, 0f), new Vector2(150f, 75f));
        hud.weaponAmmoView = ammo.gameObject.AddComponent<WeaponAmmoView>();
        hud.weaponAmmoView.clipText = Label("Ammo Text", ammo.transform, "", 46, new Vector2(25f, 0f), new Vector2(90f, 64f), alignment: TextAlignment.BottomRight);
        hud.weaponAmmoView.reserveText = Label("Ammo Reserve Text", ammo.transform, "", 36, new Vector2(125f, 0f), new Vector2(100f, 64f), new Color(0.78f, 0.8f, 0.84f), TextAlignment.BottomLeft);
    }

    /// <summary>
    /// Nests a canvas of touch controls at the bottom of the player's display: drawn under every other
    /// piece (which so wins the taps over the joystick areas) and gone with the display in cutscenes.
    /// </summary>
    public static void NestControls(FloorHud hud, Canvas controls)
    {
        controls.transform.SetParent(hud.playerUI.transform, worldPositionStays: false);
        controls.transform.SetAsFirstSibling();
        var rt = RectTransform.Of(controls.gameObject);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
    }
}
