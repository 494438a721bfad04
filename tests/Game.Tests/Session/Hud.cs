/*
 * Builds the tree of display objects that a GameManager expects and stores each one in the
 * manager's fields, so tests can run it without loading a real scene's display. Build makes the
 * canvas and the in-play display, then calls BuildPausePanel and BuildOutcomeScreen for the two
 * larger panels. The small static helpers create an object, place it and return the part the field
 * needs. Panels that should start hidden are filled first and switched off last. Build has to run
 * before anything reads those fields.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Session;

/// <summary>The display a gameplay scene gives its game manager, wired the way a scene wires it.</summary>
sealed class Hud(GameManager game)
{
    /// <summary>
    /// The two positions differ only in height: the outcome buttons start 600 units below the place
    /// they are meant to reach.
    /// </summary>
    public static readonly Vector2 ButtonsShown = new(0f, -300f);
    public static readonly Vector2 ButtonsHidden = new(0f, -900f);

    public void Build()
    {
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var root = canvas.transform;

        // Each container is made before its contents, because the children are parented to it and
        // then move and hide with it.
        game.healthContainer = Box("Health Container", root, new(-700, 450));
        game.healthFiller = Add<Image>("Health Filler", game.healthContainer.transform);
        game.healthAmountText = Add<Text>("Health Text", game.healthContainer.transform);
        game.companionHealthBar = Box("Companion Health Bar", root, new(-700, 380));
        game.companionHealthFiller = Add<Image>("Companion Health Filler", game.companionHealthBar.transform);
        game.waveContainerUI = Box("Wave Container", root, new(0, 450));
        game.numberofEnemiesTxt = Add<Text>("Kill Counter Text", Box("Kill Counter Box", game.waveContainerUI.transform, Vector2.Zero).transform);
        game.totalCashEarnedTxt = At(Add<Text>("Total Cash Text", root), new(600, 480));
        game.totalXPEarnedTxt = At(Add<Text>("Total XP Text", root), new(800, 480));
        game.energyFiller = Add<Image>("Energy Filler", root);
        game.totalEnergyTxt = Add<Text>("Energy Text", root);
        game.playerUI = Box("Player UI", root, Vector2.Zero);
        game.reloadBtn = Box("Reload Button", game.playerUI.transform, new(800, -300));
        game.weaponAmmoDisplay = Box("Ammo Display", game.playerUI.transform, new(800, -450)).AddComponent<CanvasGroup>();
        game.joystickContainer = Box("Joysticks", root, new(-600, -300));
        game.joystickContainerCV = game.joystickContainer.AddComponent<CanvasGroup>();

        game.objectivePanelGO = Box("Objective Panel", root, new(0, 300));
        game.objectivePanelTxt = Add<Text>("Objective Text", game.objectivePanelGO.transform);
        // Created directly rather than through Box because the manager's field holds the
        // RectTransform and not the object.
        game.killenemyObjectivePanel = RectTransform.Create("Kill Objective Panel", root);
        game.killenemyObjectivePanel.anchoredPosition = new(0, 102);
        game.killenemyObjectivePanelTxt = Add<Text>("Kill Objective Text", game.killenemyObjectivePanel.transform);

        game.pauseBtn = ButtonAt("Pause Button", root, new(850, 450), game.PauseGame).gameObject;
        BuildPausePanel(root);
        BuildOutcomeScreen(root);
        game.overlayBG = Stretched("Overlay", root);
        game.overlayBG.AddComponent<Image>();
        game.overlayBG.SetActive(false);
        game.notEnoughEnergyPanel = Box("Not Enough Energy Panel", root, Vector2.Zero);
        // Has no click action from here; passing null leaves the button without a listener.
        game.addEnergyBtn = ButtonAt("Add Energy Button", game.notEnoughEnergyPanel.transform, new(0, -100), null);
        game.notEnoughEnergyPanel.SetActive(false);
        // Start and target are separate objects, so the movement between them can be read from
        // their positions: from the centre to (700, 500).
        game.energyDeduct = Box("Energy Deduct", root, new(0, 0)).transform;
        game.energyDeduct.gameObject.SetActive(false);
        game.energyDeductTweenPos = Box("Energy Deduct Target", root, new(700, 500)).transform;
    }

    void BuildPausePanel(Transform root)
    {
        game.pausePanel = Box("Pause Panel", root, Vector2.Zero);
        var panel = game.pausePanel.transform;
        // The marks are children of the panel, so switching the panel off at the end hides them
        // and the buttons together.
        game.enemyKillStatusImgPauseP = Add<Image>("Pause Kill Mark", panel);
        game.hostagesRescuedStatusImgPauseP = Add<Image>("Pause Rescue Mark", panel);
        ButtonAt("Resume Button", panel, new(0, 100), game.Resume);
        ButtonAt("Home Button", panel, new(-200, -100), game.Home);
        ButtonAt("Pause Restart Button", panel, new(200, -100), game.RestartGame);
        game.pausePanel.SetActive(false);
    }

    void BuildOutcomeScreen(Transform root)
    {
        var screen = Box("Outcome Screen", root, Vector2.Zero);
        game.levelProgressStatusPanel = screen;
        var t = screen.transform;
        game.bg = Add<Image>("Outcome Background", t);
        game.playerLogoImg = Add<Image>("Outcome Logo", t);
        // Starts at height 800 while its target below sits at 400, so the title has 400 units to
        // drop.
        game.levelStatusTitleTxt = At(Add<Text>("Outcome Title", t), new(0, 800));
        game.levelStatusTxtTransform = Box("Title Target", t, new(0, 400)).transform;
        game.levelInfoContainer = Box("Level Info", t, new(0, 200)).transform;
        // Zero scale hides the container and the two marks inside it while they stay active; they
        // appear only once it is scaled up.
        game.levelInfoContainer.LocalScale = Vector3.Zero;
        game.enemyKillStatusImg = Add<Image>("Outcome Kill Mark", game.levelInfoContainer);
        game.hostagesRescuedStatusImg = Add<Image>("Outcome Rescue Mark", game.levelInfoContainer);

        // Begins 1000 units below its target at the centre. The panel and the container field
        // refer to the same object, so moving one moves the other.
        game.rewardInfoPanel = Box("Reward Info", t, new(0, -1000));
        game.rewardInfoContainer = game.rewardInfoPanel.transform;
        game.rewardInfoContainerTransform = Box("Reward Info Target", t, new(0, 0)).transform;
        game.cashEarnedTxt = Add<Text>("Cash Earned", game.rewardInfoContainer);
        game.xpEarnedTxt = Add<Text>("XP Earned", game.rewardInfoContainer);
        game.cashEarnedTxtForAnim = Add<Text>("Cash Earned Token Text", game.rewardInfoContainer);
        game.xpEarnedTxtForAnim = Add<Text>("XP Earned Token Text", game.rewardInfoContainer);
        // The tokens hang from the screen rather than from the reward container, so they keep
        // their places when that container moves.
        game.currencyCollectForAnim = Box("Cash Token", t, new(-100, 0)).transform;
        game.xpCollectForAnim = Box("XP Token", t, new(100, 0)).transform;

        var buttons = Box("Outcome Buttons", t, ButtonsHidden);
        game.btnsContainerLevelProgressPanel = buttons.transform;
        // Win and lose have separate targets, as the manager has a field for each, but both lie at
        // the same point here.
        game.btnsConatinerTransform_Win = Box("Buttons Target Win", t, ButtonsShown).transform;
        game.btnsConatinerTransform_lose = Box("Buttons Target Lose", t, ButtonsShown).transform;
        // The width matters for Restart, whose anchor is a fraction of it: 0.75 of 1400 is 350
        // units right of the middle, and its own offset of 400 is counted from there.
        buttons.GetComponent<RectTransform>()!.sizeDelta = new(1400, 200);
        game.continueBtn = ButtonAt("Continue Button", buttons.transform, new(100, 0), game.Home).GetComponent<RectTransform>();
        // Restart hangs from the right quarter, so the two stay apart in either layout.
        game.restartBtn = ButtonAt("Restart Button", buttons.transform, new(400, 50), game.RestartGame).GetComponent<RectTransform>();
        game.restartBtn!.anchorMin = game.restartBtn.anchorMax = new(0.75f, 0.5f);
        game.claim2XRVRewardBtn = ButtonAt("Claim 2X Button", buttons.transform, new(-300, 0), null);
        game.skipLevelRVBtn = ButtonAt("Skip Level Button", buttons.transform, new(-500, 0), null);
        screen.SetActive(false);
    }

    /// <summary>
    /// Gives each component a new object with its own RectTransform, which is what lets At and
    /// ButtonAt position it afterwards.
    /// </summary>
    static T Add<T>(string name, Transform parent) where T : Component, new()
    {
        var c = RectTransform.Create(name, parent).gameObject.AddComponent<T>();
        return c;
    }

    /// <summary>
    /// Returns the component it was given, so creating, placing and assigning fit in one
    /// expression. The object must already have a RectTransform.
    /// </summary>
    static T At<T>(T c, Vector2 anchored) where T : Component
    {
        c.gameObject.GetComponent<RectTransform>()!.anchoredPosition = anchored;
        return c;
    }

    static GameObject Box(string name, Transform parent, Vector2 anchored)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchoredPosition = anchored;
        return rt.gameObject;
    }

    /// <summary>
    /// Anchors in opposite corners with no extra size make the object fill its parent, whatever
    /// size the parent has.
    /// </summary>
    static GameObject Stretched(string name, Transform parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt.gameObject;
    }

    /// <summary>
    /// Image and button share one object, so the 160 by 80 rectangle set on the image is the
    /// button's own. A null action adds no listener.
    /// </summary>
    static Button ButtonAt(string name, Transform parent, Vector2 anchored, Action? onClick)
    {
        var image = Add<Image>(name, parent);
        image.rectTransform.anchoredPosition = anchored;
        image.rectTransform.sizeDelta = new(160, 80);
        var button = image.gameObject.AddComponent<Button>();
        if (onClick is not null) button.onClick.AddPersistentListener(onClick);
        return button;
    }
}
