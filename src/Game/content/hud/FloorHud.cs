/*
 * Carries the pieces of a floor's display from the code that builds them to the GameManager that
 * works them. The builders fill the fields first, and some, such as EnergyHud and GuidanceHud,
 * also read pieces set before them; HandTo then copies the references across and connects six
 * buttons to the manager's methods. Both sides share the same scene objects afterwards, but a
 * field replaced here after HandTo does not reach the manager. The canvas, the ammo view, the gun
 * icon and the help button are not handed over.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// Everything on a floor's display that the floor's game manager works: named as the manager names
/// them, so handing them over is one assignment each. Built by <see cref="HudBuilder"/>; the touch controls
/// (joysticks, crosshair, reload marks and button) are their own template, nested in <see cref="playerUI"/>.
/// </summary>
public sealed class FloorHud
{
    /// <summary>
    /// The null! initialisers only quiet the compiler: a field is null until a builder sets it.
    /// HandTo would pass most missing pieces on as null without complaint, and fails at once only
    /// for the buttons it dereferences.
    /// </summary>
    public Canvas canvas = null!;

    public GameObject healthContainer = null!;
    public Image healthFiller = null!;
    public Text healthAmountText = null!;
    public GameObject companionHealthBar = null!;
    public Image companionHealthFiller = null!;
    public GameObject waveContainerUI = null!;
    /// <summary>Its parent is the counter box.</summary>
    public Text numberofEnemiesTxt = null!;
    public Text totalCashEarnedTxt = null!;
    public Text totalXPEarnedTxt = null!;
    /// <summary>
    /// EnergyHud.Build sets the fill to stored energy over the maximum, clamped first: 3 of 5 gives
    /// 0.6, and a stored 7 of 5 still gives a full bar.
    /// </summary>
    public Image energyFiller = null!;
    /// <summary>
    /// Tagged by EnergyHud.Build so that the energy manager can find it, so keep the tag if this
    /// text is built another way.
    /// </summary>
    public Text totalEnergyTxt = null!;

    public GameObject objectivePanelGO = null!;
    public Text objectivePanelTxt = null!;
    public Animator objectivePanelAnimator = null!;
    public RectTransform killenemyObjectivePanel = null!;
    /// <summary>Its parent is the kill objective panel's box.</summary>
    public Text killenemyObjectivePanelTxt = null!;

    /// <summary>
    /// GuidanceHud.Build parents the controls hint, the objective pointer and the shooter warnings
    /// to this, so it must be set before that call, and hiding it hides them too.
    /// </summary>
    public GameObject playerUI = null!;
    public CanvasGroup weaponAmmoDisplay = null!;
    public WeaponAmmoView weaponAmmoView = null!;
    public Image weaponAmmoGunIcon = null!;

    public Button pauseButton = null!;
    public GameObject pausePanel = null!;
    public Image enemyKillStatusImgPauseP = null!;
    public Image hostagesRescuedStatusImgPauseP = null!;
    public Button resumeButton = null!;
    public Button homeButton = null!;
    public Button pauseRestartButton = null!;
    /// <summary>
    /// Opens the controls panel through a listener added in GuidanceHud.Build, which needs this set
    /// beforehand; HandTo leaves it alone.
    /// </summary>
    public Button helpButton = null!;

    public GameObject levelProgressStatusPanel = null!;
    public Text levelStatusTitleTxt = null!;
    public Image bg = null!;
    public Image playerLogoImg = null!;
    public Image enemyKillStatusImg = null!;
    public Image hostagesRescuedStatusImg = null!;
    public GameObject rewardInfoPanel = null!;
    public Text cashEarnedTxt = null!;
    public Text xpEarnedTxt = null!;
    public Text cashEarnedTxtForAnim = null!;
    public Text xpEarnedTxtForAnim = null!;
    public Transform currencyCollectForAnim = null!;
    public Transform xpCollectForAnim = null!;
    public Button claim2XRVRewardBtn = null!;
    public Button skipLevelRVBtn = null!;
    public Button continueButton = null!;
    public Button restartButton = null!;
    public Transform levelInfoContainer = null!;
    public Transform rewardInfoContainer = null!;
    public Transform btnsContainerLevelProgressPanel = null!;
    public Transform levelStatusTxtTransform = null!;
    public Transform rewardInfoContainerTransform = null!;
    public Transform btnsConatinerTransform_Win = null!;
    public Transform btnsConatinerTransform_lose = null!;
    public GameObject overlayBG = null!;
    /// <summary>
    /// Must exist before EnergyHud.AddToNotEnoughEnergyPanel runs, since that adds an energy bar
    /// and counter inside it.
    /// </summary>
    public GameObject notEnoughEnergyPanel = null!;
    public Button addEnergyBtn = null!;
    public Transform energyDeduct = null!;
    public Transform energyDeductTweenPos = null!;

    /// <summary>Gives the manager every piece and wires the buttons that call it.</summary>
    public void HandTo(GameManager game)
    {
        game.healthContainer = healthContainer;
        game.healthFiller = healthFiller;
        game.healthAmountText = healthAmountText;
        game.companionHealthBar = companionHealthBar;
        game.companionHealthFiller = companionHealthFiller;
        game.waveContainerUI = waveContainerUI;
        game.numberofEnemiesTxt = numberofEnemiesTxt;
        game.totalCashEarnedTxt = totalCashEarnedTxt;
        game.totalXPEarnedTxt = totalXPEarnedTxt;
        game.energyFiller = energyFiller;
        game.totalEnergyTxt = totalEnergyTxt;

        game.objectivePanelGO = objectivePanelGO;
        game.objectivePanelTxt = objectivePanelTxt;
        game.objectivePanelAnimator = objectivePanelAnimator;
        game.killenemyObjectivePanel = killenemyObjectivePanel;
        game.killenemyObjectivePanelTxt = killenemyObjectivePanelTxt;

        game.playerUI = playerUI;
        game.weaponAmmoDisplay = weaponAmmoDisplay;

        // The manager gets the button's object here, not the Button; its click is connected
        // further down.
        game.pauseBtn = pauseButton.gameObject;
        game.pausePanel = pausePanel;
        game.enemyKillStatusImgPauseP = enemyKillStatusImgPauseP;
        game.hostagesRescuedStatusImgPauseP = hostagesRescuedStatusImgPauseP;
        // The spread makes a new collection, so the manager does not share HudBuilder's own list
        // of marks. The backgrounds and logos below are copied the same way.
        game.levelInfoStatusSprites = [.. HudBuilder.StatusMarks];

        game.levelProgressStatusPanel = levelProgressStatusPanel;
        game.levelStatusTitleTxt = levelStatusTitleTxt;
        game.bg = bg;
        game.playerLogoImg = playerLogoImg;
        game.levelProgressStatusBgs = [.. HudBuilder.OutcomeBackgrounds];
        game.playerLogoSprites = [.. HudBuilder.OutcomeLogos];
        game.enemyKillStatusImg = enemyKillStatusImg;
        game.hostagesRescuedStatusImg = hostagesRescuedStatusImg;
        game.rewardInfoPanel = rewardInfoPanel;
        game.cashEarnedTxt = cashEarnedTxt;
        game.xpEarnedTxt = xpEarnedTxt;
        game.cashEarnedTxtForAnim = cashEarnedTxtForAnim;
        game.xpEarnedTxtForAnim = xpEarnedTxtForAnim;
        game.currencyCollectForAnim = currencyCollectForAnim;
        game.xpCollectForAnim = xpCollectForAnim;
        game.claim2XRVRewardBtn = claim2XRVRewardBtn;
        game.skipLevelRVBtn = skipLevelRVBtn;
        // Continue and restart go over as rectangles, while the two rewarded buttons above go over
        // as Button components.
        game.continueBtn = RectTransform.Of(continueButton.gameObject);
        game.restartBtn = RectTransform.Of(restartButton.gameObject);
        game.levelInfoContainer = levelInfoContainer;
        game.rewardInfoContainer = rewardInfoContainer;
        game.btnsContainerLevelProgressPanel = btnsContainerLevelProgressPanel;
        game.levelStatusTxtTransform = levelStatusTxtTransform;
        game.rewardInfoContainerTransform = rewardInfoContainerTransform;
        game.btnsConatinerTransform_Win = btnsConatinerTransform_Win;
        game.btnsConatinerTransform_lose = btnsConatinerTransform_lose;
        game.overlayBG = overlayBG;
        game.notEnoughEnergyPanel = notEnoughEnergyPanel;
        game.addEnergyBtn = addEnergyBtn;
        game.energyDeduct = energyDeduct;
        game.energyDeductTweenPos = energyDeductTweenPos;

        // These calls add listeners where the lines above assign, so running HandTo again on the
        // same display is not a plain overwrite. The buttons must be set by now. The rewarded and
        // add-energy buttons get no listener here; the manager receives the Button itself.
        pauseButton.onClick.AddPersistentListener(game.PauseGame);
        resumeButton.onClick.AddPersistentListener(game.Resume);
        homeButton.onClick.AddPersistentListener(game.Home);
        pauseRestartButton.onClick.AddPersistentListener(game.RestartGame);
        // Continue leads to the same Home call as the pause panel's home button, and both restart
        // buttons share RestartGame, so a change to either method affects the pause panel and the
        // result panel alike.
        continueButton.onClick.AddPersistentListener(game.Home);
        restartButton.onClick.AddPersistentListener(game.RestartGame);
    }
}
