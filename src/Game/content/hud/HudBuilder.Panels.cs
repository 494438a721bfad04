/*
 * Builds the pause panel, the outcome screen and the energy panels of a floor's display, and
 * stores on the FloorHud the parts that are driven later. Build calls BuildPausePanel,
 * BuildOutcomeScreen and, after the totals, BuildEnergyPanels; the order matters because later
 * siblings draw over earlier ones. BuildOutcomeScreen passes its own transform to BuildRewards and
 * BuildOutcomeButtons, so their pieces show and hide with it. Pieces that slide in are laid out
 * off screen, and separate empty rectangles mark their resting places.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Session;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

public static partial class HudBuilder
{
    /// <summary>Outcome backgrounds, element 0 for a win and 1 for a loss, and the colours they are shown in.</summary>
    public static readonly string[] OutcomeBackgrounds = ["vignette", "white"];
    /// <summary>
    /// Sprite names for the logo above the title; the screen is built showing element 0, as with
    /// the backgrounds.
    /// </summary>
    public static readonly string[] OutcomeLogos = ["icon.xp", "icon.cross"];
    static readonly Color WinGlow = new(1f, 0.74f, 0.22f, 0.9f);
    static readonly Color LossWash = new(0.6f, 0.04f, 0.05f, 0.55f);

    /// <summary>
    /// Shared by the pause, outcome and energy buttons. At this height Button picks font size 46:
    /// 110 × 0.42 = 46.2 is under its cap of 48 and is cut to a whole number.
    /// </summary>
    static readonly Vector2 ButtonSize = new(330f, 110f);
    /// <summary>
    /// Measured edge to edge, so neighbouring centres are 330 + 40 = 370 apart.
    /// </summary>
    const float ButtonGap = 40f;
    // Where the loss with the skip button puts them; a win keeps them there.
    const float RestartAt = -2f;
    /// <summary>
    /// The x of continue's pivot, not of its centre. BuildOutcomeButtons derives the pivot from it,
    /// so a new value here shifts the pivot and leaves the button standing where it was built.
    /// </summary>
    const float ContinueAt = -24f;

    static void BuildPausePanel(FloorHud hud, Transform root)
    {
        // The dim is the ancestor of the whole panel, so switching this one object shows or hides
        // everything in it.
        var dim = Stretch("Pause Panel", root).gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        hud.pausePanel = dim.gameObject;
        // The box centres between a notch and the far edge, over the full height of the dim.
        var row = Stretch("Pause Row", dim.transform);
        row.gameObject.AddComponent<NotchDevice>().childRect = RectTransform.Of(dim.gameObject);
        var panel = Panel("Pause Box", row.transform, Centre, new Vector2(0f, 20f), new Vector2(820f, 680f));
        var t = panel.transform;
        Label("Pause Title", t, "PAUSED", 76, new Vector2(0f, 250f), new Vector2(700f, 100f));
        Label("Kill Goal", t, "Kill all enemies", 40, new Vector2(-60f, 120f), new Vector2(520f, 60f), alignment: TextAlignment.Left);
        // Both marks start on the not-done sprite, so a goal reads as open until its picture is
        // given the other one.
        hud.enemyKillStatusImgPauseP = Picture("Pause Kill Mark", t, StatusMarks[1], Centre, new Vector2(280f, 120f), new Vector2(64f));
        Label("Rescue Goal", t, "Rescue the hostages", 40, new Vector2(-60f, 40f), new Vector2(520f, 60f), alignment: TextAlignment.Left);
        hud.hostagesRescuedStatusImgPauseP = Picture("Pause Rescue Mark", t, StatusMarks[1], Centre, new Vector2(280f, 40f), new Vector2(64f));
        hud.resumeButton = Button("Resume Button", t, "RESUME", Centre, new Vector2(0f, -100f), new Vector2(460f, 120f));
        hud.homeButton = Button("Home Button", t, "HOME", Centre, new Vector2(-190f, -250f), ButtonSize, color: new Color(0.8f, 0.82f, 0.86f));
        hud.pauseRestartButton = Button("Pause Restart Button", t, "RESTART", Centre, new Vector2(190f, -250f), ButtonSize, color: new Color(0.8f, 0.82f, 0.86f));
        hud.helpButton = GuidanceHud.HelpButton(t);
        // Anchored to the box's top-left corner: at 230 × 84, its left edge is 20 in and its top
        // edge 28 down.
        SettingsScreenBuilder.AddOpenButton(t, TopLeft, new Vector2(135f, -70f), new Vector2(230f, 84f));
        hud.pausePanel.SetActive(false);
    }

    // Title, info block and buttons start off their marks; the outcome's entry animation brings them in.
    static void BuildOutcomeScreen(FloorHud hud, Transform root)
    {
        var screen = Stretch("Level Progress Status Panel", root);
        hud.levelProgressStatusPanel = screen.gameObject;
        var t = screen.transform;
        // Added first, so it darkens the floor but not the background, title and buttons that
        // follow.
        var shade = Stretch("Outcome Shade", t).gameObject.AddComponent<Image>();
        shade.color = new Color(0.02f, 0.02f, 0.04f, 0.72f);
        hud.bg = Stretch("Outcome Background", t).gameObject.AddComponent<Image>();
        hud.bg.sprite = OutcomeBackgrounds[0];
        hud.bg.raycastTarget = false;
        // The tints are keyed by sprite name, so the keys must be the same strings that are
        // assigned to the background's sprite.
        var tint = hud.bg.gameObject.AddComponent<SpriteTint>();
        tint.image = hud.bg;
        tint.colors[OutcomeBackgrounds[0]] = WinGlow;
        tint.colors[OutcomeBackgrounds[1]] = LossWash;

        hud.playerLogoImg = Picture("Player Logo", t, OutcomeLogos[0], Centre, new Vector2(0f, 330f), new Vector2(150f));
        // Centred 700 up and 140 high, its lower edge is at 630, beyond the canvas top at 540.
        hud.levelStatusTitleTxt = Label("Level Status Title", t, "", 110, new Vector2(0f, 700f), new Vector2(1400f, 140f));
        // Carries no graphic: its transform is the spot where the title comes to rest.
        hud.levelStatusTxtTransform = Rect("Title Mark", t, Centre, new Vector2(0f, 180f), new Vector2(10f)).transform;

        var info = Rect("Level Info Container", t, Centre, new Vector2(0f, 30f), new Vector2(760f, 150f));
        // Zero scale hides the block while it stays active, and the children keep their layout for
        // when it grows.
        info.transform.LocalScale = Vector3.Zero;
        hud.levelInfoContainer = info.transform;
        Label("Kill Goal", info.transform, "Enemies eliminated", 40, new Vector2(-70f, 40f), new Vector2(560f, 60f), alignment: TextAlignment.Left);
        hud.enemyKillStatusImg = Picture("Outcome Kill Mark", info.transform, StatusMarks[1], Centre, new Vector2(290f, 40f), new Vector2(60f));
        Label("Rescue Goal", info.transform, "Hostages rescued", 40, new Vector2(-70f, -35f), new Vector2(560f, 60f), alignment: TextAlignment.Left);
        hud.hostagesRescuedStatusImg = Picture("Outcome Rescue Mark", info.transform, StatusMarks[1], Centre, new Vector2(290f, -35f), new Vector2(60f));

        BuildRewards(hud, t);
        BuildOutcomeButtons(hud, t);
        hud.levelProgressStatusPanel.SetActive(false);
    }

    // One figure per reward, riding on its token: the collection flight carries it into the total.
    static void BuildRewards(FloorHud hud, Transform screen)
    {
        // At x -1500 and 760 wide, the right edge is at -1120, left of the canvas edge at -960.
        // The mark below shares its y, so the way in is level.
        var rewards = Panel("Reward Info Panel", screen, Centre, new Vector2(-1500f, -130f), new Vector2(760f, 120f));
        hud.rewardInfoPanel = rewards.gameObject;
        hud.rewardInfoContainer = rewards.transform;
        hud.rewardInfoContainerTransform = Rect("Reward Info Mark", screen, Centre, new Vector2(0f, -130f), new Vector2(10f)).transform;
        var r = rewards.transform;

        var cash = Picture("Cash Token", r, "icon.cash", Centre, new Vector2(-270f, 0f), new Vector2(70f));
        hud.currencyCollectForAnim = cash.transform;
        // Both fields hold the same Text, so a figure written through either one shows in the
        // flying token too.
        hud.cashEarnedTxt = hud.cashEarnedTxtForAnim = RewardFigure("Cash Earned Text", cash.transform);

        var xp = Picture("XP Token", r, "icon.xp", Centre, new Vector2(110f, 0f), new Vector2(70f));
        hud.xpCollectForAnim = xp.transform;
        hud.xpEarnedTxt = hud.xpEarnedTxtForAnim = RewardFigure("XP Earned Text", xp.transform);
    }

    /// <summary>
    /// The token is the parent, so moving it moves the figure. The text spans 40 to 260 right of
    /// the token's centre: cash, at -270, ends at -10, clear of the XP token's left edge at 75, and
    /// XP, at 110, ends at 370, inside the panel's 380.
    /// </summary>
    static Text RewardFigure(string name, Transform token) =>
        Label(name, token, "0", 48, new Vector2(150f, 0f), new Vector2(220f, 70f), Gold, TextAlignment.Left);

    // One row, the advert button first, then restart, then continue. The loss writes continue's and
    // restart's x (continue 22 left of restart's x with the skip button, 59 right of it without); continue's
    // pivot sits off its centre, so its button stands one button and a gap right of restart with the skip
    // button, and a wider gap right of it without. The outcome centres whatever row shows.
    static void BuildOutcomeButtons(FloorHud hud, Transform screen)
    {
        // Parked below the canvas: the row's top edge is at -930 and the canvas ends at -540.
        // Moving this parent brings the buttons in together.
        var buttons = Rect("Outcome Buttons", screen, Centre, new Vector2(0f, -1000f), new Vector2(1400f, 140f));
        hud.btnsContainerLevelProgressPanel = buttons.transform;
        hud.btnsConatinerTransform_Win = Rect("Buttons Mark Win", screen, Centre, new Vector2(0f, -330f), new Vector2(10f)).transform;
        hud.btnsConatinerTransform_lose = Rect("Buttons Mark Lose", screen, Centre, new Vector2(0f, -330f), new Vector2(10f)).transform;
        var b = buttons.transform;
        // Works out at -2 - 330 - 40 = -372. Both advert buttons take this slot, so they cover
        // each other if both are active.
        var advertSlot = new Vector2(RestartAt - ButtonSize.X - ButtonGap, 0f);
        hud.claim2XRVRewardBtn = Button("Claim 2X Button", b, "2X CASH", Centre, advertSlot, ButtonSize, color: new Color(0.35f, 0.85f, 0.45f));
        hud.skipLevelRVBtn = Button("Skip Level Button", b, "SKIP FLOOR", Centre, advertSlot, ButtonSize, color: new Color(0.35f, 0.85f, 0.45f));
        hud.restartButton = Button("Restart Button", b, "RESTART", Centre, new Vector2(RestartAt, 0f), ButtonSize, color: new Color(0.8f, 0.82f, 0.86f));
        hud.continueButton = Button("Continue Button", b, "CONTINUE", Centre, new Vector2(ContinueAt, 0f), ButtonSize);
        // Distance from continue's x to the centre it should have, one button and a gap right of
        // restart: -2 + 330 + 40 + 24 = 392.
        float continueRightOfItsX = RestartAt + ButtonSize.X + ButtonGap - ContinueAt;
        // A pivot is a fraction of the button's width, so 0.5 - 392 / 330 is about -0.69. The
        // centre then lands at -24 + 392 = 368, which is 370 right of restart; when continue's x
        // is 59 right of restart's, the centres are 451 apart.
        RectTransform.Of(hud.continueButton.gameObject).pivot = new Vector2(0.5f - continueRightOfItsX / ButtonSize.X, 0.5f);
    }

    static void BuildEnergyPanels(FloorHud hud, Transform root)
    {
        // Clear: it only holds taps off while a choice is carried out, and the collection flight it
        // covers should land on totals in full colour.
        var overlay = Stretch("Overlay", root).gameObject.AddComponent<Image>();
        overlay.color = new Color(0f, 0f, 0f, 0f);
        hud.overlayBG = overlay.gameObject;
        hud.overlayBG.SetActive(false);

        var panel = Panel("Not Enough Energy Panel", root, Centre, Vector2.Zero, new Vector2(760f, 460f), new Color(0.05f, 0.06f, 0.09f, 0.92f));
        hud.notEnoughEnergyPanel = panel.gameObject;
        var t = panel.transform;
        Picture("Energy Icon", t, "icon.energy", Centre, new Vector2(0f, 140f), new Vector2(100f));
        Label("Energy Message", t, "Not enough energy", 52, new Vector2(0f, 40f), new Vector2(700f, 70f));
        hud.addEnergyBtn = Button("Add Energy Button", t, "+1 ENERGY", Centre, new Vector2(-180f, -120f), ButtonSize, color: new Color(0.35f, 0.85f, 0.45f));
        // Locals, so the listener below holds these two objects themselves and does not read the
        // hud's fields when tapped.
        var overlayGo = hud.overlayBG;
        var panelGo = hud.notEnoughEnergyPanel;
        // Wired here and not stored on the hud, unlike the add button. It drops the overlay along
        // with the panel; left active, the overlay would go on catching taps.
        Button("Close Energy Button", t, "CLOSE", Centre, new Vector2(180f, -120f), ButtonSize, () =>
        {
            panelGo.SetActive(false);
            overlayGo.SetActive(false);
        }, new Color(0.8f, 0.82f, 0.86f));
        hud.notEnoughEnergyPanel.SetActive(false);

        // A child of the root, not of the panel, so it can show and move while the panel is
        // hidden.
        var marker = Picture("Energy Deduct", root, "icon.energy", Centre, new Vector2(0f, -60f), new Vector2(90f));
        hud.energyDeduct = marker.transform;
        marker.gameObject.SetActive(false);
        // Computed from EnergyHud's own constants, so the mark follows if the energy total or its
        // icon is moved there.
        hud.energyDeductTweenPos = Rect("Energy Deduct Mark", root, TopRight, EnergyHud.TotalAt + new Vector2(EnergyHud.IconX, 0f), new Vector2(10f)).transform;
    }
}
