using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Map;

/// <summary>
/// The pannable map of the main menu: credits a floor just cleared to its area, unlocks the area after
/// one with four cleared floors and gives it its look, opens the area detail panel for a chosen area,
/// and leaves for the start scene. Also writes the first-run defaults and turns a rewarded advert into energy.
/// </summary>
public class MapAreaLevel : Component
{
    const int FloorsToUnlockNext = 4;
    const float PanelOpenX = 8f;
    const string IdleFlag = "IdleIcon";
    const string ActiveFlag = "ActivateIconAnim";
    /// <summary>The pistol every player starts with.</summary>
    public const string FirstGun = "P18C";

    /// <summary>The look of each area's spot; element i belongs to areas[i].</summary>
    public List<AreaLevelStates> levelStates = new();
    public List<Area> areas = new();
    public AreaDetailUI? areaDetailUI;
    public GameObject? gunsPanel;
    /// <summary>The panel's slide; taken from the panel.</summary>
    public TweenAnimation? tweenAnimation;
    public Image? selectAreaBtnImg;
    public Material? outlineMat;
    /// <summary>The enemy icon of the area chosen last.</summary>
    public Animator? areaIconAnimator;
    public RectTransform? areaDetailUIRect;
    public Button? energyRVBtn;
    public GameObject? mapOverlayBG;
    public GunsSelectionUI? GunsSelectionUI;
    public GameObject? lockedAreaAlertPanel;
    public MapMover? mapMover;
    public RectTransform? rectTransform;

    bool leaving;

    public override void Awake()
    {
        // From here on the floors are the player's road, which has the tutorial in it.
        GameManager.floorStartedDirectly = false;
        if (PrefsManager.NewGameSession == 1) AdsRespnseHandle.Instance?.ShowInterstitialAdWithTimeInterval();
        rectTransform = RectTransform.Of(gameObject);
        WriteFirstRunDefaults();
        if (!PanelActive) RemoveSelectButtonOutline();
        if (areaDetailUI != null) areaDetailUIRect = RectTransform.Of(areaDetailUI.gameObject);
        energyRVBtn?.onClick.AddListener(OnClickGetEnergyOnRV);
        GunsSelectionUI?.SetGunAlertIconActiveState();
        GunsSelectionUI?.ReadGunsDataFile();
        areaDetailUI?.SetPlayBtnActiveStatus();
    }

    public override void OnEnable()
    {
        if (!PrefsManager.HasKey("CurrentAreaNumber")) PrefsManager.currentAreaNumber = 0;
        if (!PrefsManager.HasKey("isUserComingFromGamePlay")) PrefsManager.IsUserComingFromGamePlay = 0;
        if (!PanelActive) RemoveSelectButtonOutline();
        SetIconFlags(areaIconAnimator, active: true);
        AdsRespnseHandle.onRewardGiven += GetEnergyRVReward;
        AdsRespnseHandle.onRewardShowFailed += DismissOverlay;
    }

    public override void OnDisable() => Unsubscribe();

    public override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        AdsRespnseHandle.onRewardGiven -= GetEnergyRVReward;
        AdsRespnseHandle.onRewardShowFailed -= DismissOverlay;
    }

    /// <summary>
    /// Credits what the last floor earned, area by area in map order, then reopens the panel of the area
    /// chosen last once the map tutorial is behind the player.
    /// </summary>
    public override void Start()
    {
        PrefsManager.NewGameSession = 1;
        TakePanelTween();
        for (int i = 0; i < areas.Count; i++) SetArea(i);
        if (PrefsManager.MapTutorialFirstTime == 1) SelectStoredArea();
    }

    /// <summary>Chooses the area in "CurrentAreaNumber" again, or the nearest open one when that is none.</summary>
    public void SelectStoredArea()
    {
        if (areas.Count > 0) SelectArea(StoredAreaToShow());
    }

    bool PanelActive => areaDetailUI != null && areaDetailUI.gameObject.ActiveInHierarchy;

    /// <summary>Chooses an area by its place in the list, or leaves the map for the start scene with a negative number.</summary>
    public void SelectArea(int areaNo)
    {
        if (areaNo < 0)
        {
            LeaveMap(areaNo);
            return;
        }
        if (areaNo >= areas.Count)
        {
            if (areas.Count == 0) return;
            Debug.Log($"map: there is no area {areaNo}; showing area {areas.Count - 1}, the last");
            areaNo = areas.Count - 1;
        }
        var area = areas[areaNo];
        if (area.areaMapInfo.locked)
        {
            CloseAreaDetailPanel();
            lockedAreaAlertPanel?.SetActive(true);
            return;
        }
        SetIconFlags(areaIconAnimator, active: false);
        PrefsManager.currentAreaNumber = areaNo;
        areaDetailUI?.LoadArea(area);
        areaDetailUI?.SetLastLevelSelectedState();
        TakePanelTween();
        tweenAnimation?.Rewind();
        tweenAnimation?.PlayForward();
        PlaceMapFor(areaNo);
        areaIconAnimator = areaNo < levelStates.Count ? levelStates[areaNo].enemyIcon?.GetComponent<Animator>() : null;
        SetIconFlags(areaIconAnimator, active: true);
    }

    /// <summary>Credits, unlocks and decorates area <paramref name="areaNo"/>; the first frame runs it for each area in order.</summary>
    public void SetArea(int areaNo)
    {
        if (areaNo < 0 || areaNo >= areas.Count) return;
        if (selectAreaBtnImg != null) selectAreaBtnImg.material = outlineMat;
        SetCompletedLevelNumberforSelectedArea(areaNo);
        CheckAreaUnlockedStatus(areaNo);
        SetUnlockedAreaUIState(areaNo);
    }

    /// <summary>
    /// Opens the next area when stored so, and credits a newly cleared floor to this area when it is the
    /// frontier: not yet cleared, and the last area or one whose next area is still locked.
    /// </summary>
    public void SetCompletedLevelNumberforSelectedArea(int areaNo)
    {
        var area = areas[areaNo];
        var next = areas[NextOf(areaNo)];
        if (PrefsManager.GetAreaUnlocked(next.areaNumber) == 1) Unlock(next);

        bool frontier = !area.areaMapInfo.areaCleared && (areaNo == areas.Count - 1 || next.areaMapInfo.locked);
        if (frontier && PrefsManager.LevelCompleted == 1)
        {
            PrefsManager.LevelCompleted = 0;
            if (CreditedFloor(area) is { } floor) floor.isCompletedLevel = true;
            area.areaTotalLevelCompleted = PrefsManager.completedlevelNumber;
            PrefsManager.SetAreaLevelsCompleted(area.areaNumber, area.areaTotalLevelCompleted);
        }
        area.areaTotalLevelCompleted = PrefsManager.GetAreaLevelsCompleted(area.areaNumber);
    }

    /// <summary>Four cleared floors open the next area, stored at once (the last area opens itself).</summary>
    public void CheckAreaUnlockedStatus(int areaNo)
    {
        if (areas[areaNo].areaTotalLevelCompleted < FloorsToUnlockNext) return;
        var next = areas[NextOf(areaNo)];
        Unlock(next);
        PrefsManager.SetAreaUnlocked(next.areaNumber, 1);
    }

    /// <summary>An open area after the first shows its unlocked picture, name plate, name and enemy icon.</summary>
    public void SetUnlockedAreaUIState(int areaNo)
    {
        var info = areas[areaNo].areaMapInfo;
        if (areaNo == 0 || info.locked || areaNo >= levelStates.Count) return;
        var look = levelStates[areaNo];
        if (look.areaImg != null) look.areaImg.sprite = info.areaUnLockedBg;
        look.enemyIcon?.SetActive(true);
        if (look.areaNameContainerImg != null) look.areaNameContainerImg.sprite = info.areaNameContainerUnlocked;
        if (look.areaNameTxt != null)
        {
            look.areaNameTxt.text = info.areaName;
            look.areaNameTxt.color = Color.white;
        }
    }

    /// <summary>Closes the panel when it stands open.</summary>
    public void CloseAreaDetailPanel()
    {
        if (!PanelActive || areaDetailUIRect == null) return;
        float x = areaDetailUIRect.anchoredPosition.X;
        if (MathF.Abs(x - PanelOpenX) > 1e-6f * MathF.Max(MathF.Abs(x), PanelOpenX)) return;
        RemoveSelectButtonOutline();
        TakePanelTween();
        tweenAnimation?.Rewind();
        tweenAnimation?.PlayBackwards();
    }

    /// <summary>Swaps the map for the guns shop.</summary>
    public void GunsPanel()
    {
        transform.parent?.gameObject.SetActive(false);
        gunsPanel?.SetActive(true);
    }

    /// <summary>The map's energy advert: the overlay stays up only while an advert is there to show.</summary>
    public void OnClickGetEnergyOnRV()
    {
        var ads = AdsRespnseHandle.Instance;
        mapOverlayBG?.SetActive(ads is not null && ads.isRewardedAdLoaded);
        ads?.ShowRewardedAd();
    }

    /// <summary>One unit of energy for a granted advert, unless the pool is full.</summary>
    public void GetEnergyRVReward()
    {
        int energy = PrefsManager.TotalEnergyToPlay;
        if (energy >= EnergyManager.MaxEnergy) return;
        PrefsManager.TotalEnergyToPlay = energy + 1;
        EnergyManager.Instance?.RaiseEnergyUIUpdate();
        AreaDetailUI.RaiseEnergyGained();
        mapOverlayBG?.SetActive(false);
        if (AdsRespnseHandle.Instance is { } ads) ads.canGiveReward = false;
    }

    /// <summary>
    /// A tap on the map's overlay takes it away, so a grant that came at full energy does not leave the
    /// map covered; while the map is being left it stays.
    /// </summary>
    public void DismissOverlay()
    {
        if (!leaving) mapOverlayBG?.SetActive(false);
    }

    void LeaveMap(int areaNo)
    {
        leaving = true;
        mapOverlayBG?.SetActive(true);
        TakePanelTween();
        tweenAnimation?.Rewind();
        tweenAnimation?.PlayBackwards();
        FadeLoadScene.Instance?.LoadLevel(loadMainMenu: false, shouldRestartLevel: false, shouldShowFadeScreen: false, sceneIndexToLoad: areaNo);
    }

    // The last area is drawn at the map's far right and the first at its far left, so each is brought into view.
    void PlaceMapFor(int areaNo)
    {
        if (mapMover == null || rectTransform == null) return;
        float? x = areaNo == areas[^1].areaNumber ? mapMover.minPosition.X
            : areaNo == areas[0].areaNumber ? mapMover.maxPosition.X
            : null;
        if (x is { } placed) rectTransform.anchoredPosition = new Vector2(placed, rectTransform.anchoredPosition.Y);
    }

    static void WriteFirstRunDefaults()
    {
        if (!PrefsManager.HasKey("isLevelCompleted")) PrefsManager.LevelCompleted = 0;
        if (!PrefsManager.HasKey("SelectedGun")) PrefsManager.selectedgun = FirstGun;
        if (!PrefsManager.HasKey("SelectedGunValue")) PrefsManager.selectedgunValue = 0;
        if (!PrefsManager.HasKey("isMapTutorialFirstTime"))
        {
            PrefsManager.MapTutorialFirstTime = 0;
            PrefsManager.selectedgunValue = 0;
        }
        if (!PrefsManager.HasKey("isGamplayTutorialFirstTime")) PrefsManager.GamplayTutorialFirstTime = 0;
        if (!PrefsManager.HasKey("isGunBoughtForFirstTime")) PrefsManager.GunFirstTimeBought = 0;
    }

    // Keys say which floor was played; a value no floor has is brought to the nearest floor that exists.
    static AreaMapDetails? CreditedFloor(Area area)
    {
        int count = area.areaMapDetails.Count;
        if (count == 0) return null;
        int played = PrefsManager.levelNo;
        int floor = Math.Clamp(played, 1, count);
        if (floor != played) Debug.Log($"map: the stored floor {played} is not a floor of {area.areaMapInfo.areaName}; crediting floor {floor}");
        return area.areaMapDetails[floor - 1];
    }

    // The stored area, brought into the list and onto an open area when it is not one.
    int StoredAreaToShow()
    {
        int stored = PrefsManager.currentAreaNumber;
        int shown = Math.Clamp(stored, 0, areas.Count - 1);
        while (shown > 0 && areas[shown].areaMapInfo.locked) shown--;
        if (shown != stored) Debug.Log($"map: the stored area {stored} is not an open area of the map; showing area {shown}");
        return shown;
    }

    int NextOf(int areaNo) => Math.Min(areaNo + 1, areas.Count - 1);

    static void Unlock(Area area)
    {
        area.areaMapInfo.locked = false;
        area.areaMapInfo.unLocked = true;
    }

    void TakePanelTween()
    {
        if (tweenAnimation == null && areaDetailUI != null) tweenAnimation = areaDetailUI.GetComponent<TweenAnimation>();
    }

    void RemoveSelectButtonOutline()
    {
        if (selectAreaBtnImg != null) selectAreaBtnImg.material = null;
    }

    static void SetIconFlags(Animator? icon, bool active)
    {
        if (icon == null) return;
        icon.SetBool(ActiveFlag, active);
        icon.SetBool(IdleFlag, !active);
    }
}
