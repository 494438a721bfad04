using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

/// <summary>
/// Controller of a gameplay scene: sets the floor up, keeps the display current, pauses, and opens the
/// outcome screen. Other managers reach it through the single-instance lookup.
/// </summary>
public partial class GameManager : Singleton<GameManager>
{
    public static event Action? onPlayerDead;
    public static event Action? onLevelComplete;
    public static event Action? OnEnterInBuilding;

    public GameObject? player;
    public GameObject? companionAI;
    public Health? playerHealthController;
    public Health? companionHealthController;

    public NPCWaveSystem? npcWaveSystem;
    public GameObject? tutorialManagerGO;

    /// <summary>
    /// A floor opened straight from the command line (or a test), not by a player's road from the map.
    /// Set when the run starts on a floor; the map clears it.
    /// </summary>
    public static bool floorStartedDirectly;

    // A floor opened directly may be one with no tutorial to run; without one it plays as after the tutorial.
    bool TutorialWaived => floorStartedDirectly && tutorialManagerGO == null;

    /// <summary>Whether the first-time gameplay tutorial still holds the floor back.</summary>
    public bool TutorialPending => PrefsManager.GamplayTutorialFirstTime == 0 && !TutorialWaived;

    /// <summary>The gameplay tutorial is behind the player, or waived on a floor opened directly.</summary>
    internal bool TutorialDone => PrefsManager.GamplayTutorialFirstTime == 1 || TutorialWaived;
    public Animator? aim;
    public int sceneIndex;
    public bool isPlayerDead;
    public bool isPaused;
    /// <summary>Layers that count as enemies for aiming.</summary>
    public int enemyLayer = 1;

    public GameObject? reloadingProcessGO;
    public GameObject? reloadingTxtGO;
    public GameObject? cutsceneEnterGO;
    public GameObject? cutsceneExitGO;

    /// <summary>Point of the last projectile hit on a character; a dying ragdoll is pushed along it.</summary>
    public Vector3 bulletHitDirection;
    public Vector3 muzzleDir;
    public bool isCoverActive;
    public bool LeftSide;
    public bool rightSide;
    public int bulletDamageCounter;

    /// <summary>Where the floor stands and whether it has ended; the flags below are its view.</summary>
    public FloorEnd FloorEnd { get; } = new();

    /// <summary>Every enemy of the floor is dead; cleared again whenever a wave spawns.</summary>
    public bool HaveEnemyWavesFinised { get => FloorEnd.EnemiesCleared; set => FloorEnd.EnemiesCleared = value; }
    public bool SpawnWaveOnTrigger { get; set; }
    /// <summary>The player has reached the rescue zone.</summary>
    public bool isHostagesRescued { get => FloorEnd.HostagesRescued; set => FloorEnd.HostagesRescued = value; }
    public GameObject? Player => player;
    public GameObject? CompanionAI => companionAI;
    public GameObject? CutsceneEnterGO => cutsceneEnterGO;
    public GameObject? CutsceneExitGO => cutsceneExitGO;
    public GameObject? ReloadingProcessGO => reloadingProcessGO;
    public GameObject? ReloadingTxtGO => reloadingTxtGO;

    /// <summary>Asks the player's health whether it is dead and remembers the answer.</summary>
    public bool IsPlayerDead
    {
        get
        {
            isPlayerDead = playerHealthController is not null && playerHealthController.isDead;
            return isPlayerDead;
        }
    }

    public override void Awake()
    {
        sceneIndex = SceneManager.GetActiveScene().buildIndex;
        StartCoroutine(SettingsForEnteringInBuilding());
        // Floor 1 asks only while its building is seen from outside: the interior follows a reload.
        if (sceneIndex != BuildIndex.FirstFloor || (buildingExterior is not null && buildingExterior.ActiveSelf))
            AdsRespnseHandle.Instance?.ShowInterstitialAdWithTimeInterval();
        isTotalCashViewUpdated = false;
        isTotalXPViewUpdated = false;
        isHostagesRescued = false;
        onPlayerDead += LevelProgressStatus;
        onLevelComplete += LevelProgressStatus;
        Time.timeScale = 1f;
        if (EnergyManager.Instance is { } energy)
        {
            energy.energyFiller = energyFiller;
            energy.energyAmountTxt = totalEnergyTxt;
        }
        PrefsManager.IsUserComingFromGamePlay = 1;
        objectivePanelGO?.SetActive(false);
        playerHealthController = player?.GetComponent<Health>();
        if (playerHealthController is not null)
        {
            PrefsManager.playerhealth = playerHealthController.maxHealth;
            playerHealthController.HealthChanged += OnPlayerHealthChanged;
            playerHealthController.Died += OnPlayerDied;
        }
        GetCompanionHealthController();
    }

    public override void Start()
    {
        companionAI?.SetActive(true);
        SetEnemyWaveCounter();
        NPCWaveSystem.onEnemyKilled += SetEnemyWaveCounter;
        if (totalCashEarnedTxt is not null) totalCashEarnedTxt.text = PrefsManager.PlayerTotalCash.ToString(CultureInfo.InvariantCulture);
        SetTotalPlayerXP();
        SetPlayerHealthBar();
        isPaused = false;
        if (playerHealthController is not null) playerHealthController.isImmortal = false;
        claim2XRVRewardBtn?.onClick.AddListener(OnClick2XRVRewardBtn);
        skipLevelRVBtn?.onClick.AddListener(OnClickSkipLevelRVBtn);
        addEnergyBtn?.onClick.AddListener(OnClickGetEnergyOnRV);
        AdsRespnseHandle.onRewardGiven += GetEnergyRVReward;
        AdsRespnseHandle.onRewardShowFailed += GiveScreenBack;
        if (totalCashEarnedTxt is not null) EconomyManager.Instance?.UpdateTotalCashView(totalCashEarnedTxt);
    }

    public override void OnDisable()
    {
        NPCWaveSystem.onEnemyKilled -= SetEnemyWaveCounter;
        RemoveSubscriptions();
    }

    public override void OnDestroy()
    {
        RemoveSubscriptions();
        if (playerHealthController is null) return;
        playerHealthController.HealthChanged -= OnPlayerHealthChanged;
        playerHealthController.Died -= OnPlayerDied;
    }

    void OnPlayerHealthChanged(float health) => ChangePlayerHealthBar();

    // Counted at once: "WASTED" waits for the delayed onPlayerDead, but a floor that ends meanwhile is lost.
    void OnPlayerDied(Damage damage) => FloorEnd.PlayerDied();

    void RemoveSubscriptions()
    {
        onPlayerDead -= LevelProgressStatus;
        onLevelComplete -= LevelProgressStatus;
        AdsRespnseHandle.onRewardGiven -= Get2XRVReward;
        AdsRespnseHandle.onRewardGiven -= SkipLevelRV;
        AdsRespnseHandle.onRewardGiven -= GetEnergyRVReward;
        AdsRespnseHandle.onRewardShowFailed -= GiveScreenBack;
        OnEnterInBuilding -= FadeOnEnterInBuilding;
    }

    /// <summary>Game time scale 0; a cutscene of the scene calls it.</summary>
    public void StopTime() => Time.timeScale = 0f;

    internal static void RaisePlayerDead() => onPlayerDead?.Invoke();
    internal static void RaiseLevelComplete() => onLevelComplete?.Invoke();
    internal static void RaiseEnterInBuilding() => OnEnterInBuilding?.Invoke();
}
