using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit.AI;

namespace TowerSweep.Game.Tutorial;

/// <summary>
/// Guides a new player once per installation: the map (area button, then play), the first fight
/// (joystick, cover, aim, first kill) and the guns shop (select, buy, equip the tutorial gun). Each step
/// puts a spotlight on the control to use and adds click actions to it that lead to the next step; a
/// flag in the preferences ends each sequence for good.
/// </summary>
public partial class TutorialManager : Component
{
    public int sceneIndex;
    /// <summary>The spotlight's template.</summary>
    public Template? tutorialFader;

    public GameObject? tutorialCanvasGO;
    public CanvasGroup? playerJoystickContainer;
    public RectTransform? playerJoystickBG;
    public GameObject? joystickInstructionTxt;
    public GameObject? tutorialAimPad;
    public GameObject? coverTutorialTxt;
    public GameObject? pathToCover;
    public Transform? coverColPos;
    public Template? greenZonePrefab;
    public Template? arrow;
    public List<Transform> arrowSpawnPoints = new();
    public List<GameObject?> arrowClone = new();
    public GameObject? enemyNPC;
    public GameObject? companionAI;
    public GameObject? pauseBtn;
    public GameObject? reloadBtn;
    public GameObject? newsBuildingExterior;

    public Button? selectAreaBtn;
    public Button? playBtn;
    /// <summary>The play button's animation, still while the map tutorial points at it.</summary>
    public Component? playBtnAnimator;
    public Button? weaponSelectBtnMainMenu;
    public Button? addEnergyBtnMainMenu;
    public GameObject? tapPlayTxtGO;
    public Text? tapToPlayTxt;
    public GameObject? alphaZeroMask;

    public Button? gunSelectionBtn;
    public Button? buyBtn;
    public Button? equipBtn;
    public GunsSelectionUI? gunsSelection;
    public ScrollRect? scrollRect;
    public GunsSelectionUIInfo? gunsSelectionUIInfo;
    public GameObject? tapOnWeaponTxtGO;
    public GameObject? tapOnWeaponTutTxtGO;
    public Text? tapOnWeaponTutTxt;
    public RectTransform? tapOnWeaponTutRect;
    public int tutGunIndex = 1;

    public TutorialFader? spawnedTutorialFader;
    public bool tutorialFaderSpawnOnce;

    readonly StepClick mapClick = new();
    readonly StepClick shopClick = new();

    public override void OnEnable()
    {
        sceneIndex = SceneManager.GetActiveScene().buildIndex;
        if (PrefsManager.MapTutorialFirstTime == 0 && sceneIndex == BuildIndex.MainMenu) BeginMapTutorial();
        if (PrefsManager.GamplayTutorialFirstTime != 0)
        {
            tutorialCanvasGO?.SetActive(false);
            isPlayerAimingTut = false;
            shouldPlayerNotStartMovingTuTorial = false;
            return;
        }
        if (sceneIndex != BuildIndex.FirstFloor || newsBuildingExterior is { ActiveSelf: true }) return;
        BeginFightTutorial();
    }

    public override void Start()
    {
        if (!PrefsManager.HasKey("isGunBoughtForTutorial")) PrefsManager.GunBoughtForTutorial = 0;
        if (sceneIndex == BuildIndex.MainMenu && PrefsManager.GunBoughtForTutorial == 0) GunsButtonStep();
    }

    public override void Update()
    {
        if (PrefsManager.GamplayTutorialFirstTime != 0) return;
        CheckKeysMovedTutorial();
        if (!isPlayerAimingTut) return;
        isPlayerAimingTut = false;
        tutorialAimPad?.SetActive(false);
    }

    // After every Update, so a resume from any button or key is caught before the frame is drawn.
    public override void LateUpdate()
    {
        if (PrefsManager.GamplayTutorialFirstTime == 0) FollowPause();
    }

    // Hidden when a floor ends: its spotlight and hints (their canvas is a scene root) would stay over the outcome screen.
    public override void OnDisable()
    {
        UnsubscribeFight();
        DestroySpotlight();
        tutorialCanvasGO?.SetActive(false);
    }

    public override void OnDestroy() => UnsubscribeFight();

    /// <summary>Puts <see cref="tapOnWeaponTxtGO"/> over its siblings; a scene event calls it.</summary>
    public void SetWeaponTutorialTxtSiblingIndex() => tapOnWeaponTxtGO?.transform.SetAsLastSibling();

    /// <summary>A spotlight on the control, replacing the one shown; null (and a log line) without a template.</summary>
    TutorialFader? Spotlight(Component target)
    {
        DestroySpotlight();
        if (tutorialFader is null)
        {
            Debug.LogWarning($"tutorial: no spotlight template to point at '{target.name}'");
            return null;
        }
        spawnedTutorialFader = tutorialFader.Instantiate(target.transform).GetComponent<TutorialFader>();
        return spawnedTutorialFader;
    }

    void DestroySpotlight()
    {
        if (spawnedTutorialFader != null) Destroy(spawnedTutorialFader.gameObject);
        spawnedTutorialFader = null;
    }

    /// <summary>Shows a hint inside the spotlight, or on its own when there is none.</summary>
    void ShowHint(GameObject? hint)
    {
        if (hint is null) return;
        if (spawnedTutorialFader != null) hint.transform.SetParent(spawnedTutorialFader.transform, worldPositionStays: true);
        hint.SetActive(true);
    }

    static void HideHint(GameObject? hint, Transform? home)
    {
        if (hint is null) return;
        hint.SetActive(false);
        if (home is not null) hint.transform.SetParent(home, worldPositionStays: true);
    }

    /// <summary>
    /// A sequence whose scene data is incomplete is left out: one line in the log naming what is missing,
    /// and its flag is set so that the rest of the game does not wait for it.
    /// </summary>
    static bool LeftOut(string sequence, List<string> missing, Action markDone)
    {
        if (missing.Count == 0) return false;
        Debug.LogWarning($"tutorial: the {sequence} tutorial is left out: the scene has no {string.Join(", no ", missing)}");
        markDone();
        return true;
    }

    static void Need(List<string> missing, bool present, string what)
    {
        if (!present) missing.Add(what);
    }
}
