using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Map;

/// <summary>
/// The panel that slides in for a chosen area: its floors as completed, current or locked entries, how
/// much of it is rescued, the player's experience, cash and energy, and the play button that spends a
/// unit of energy to start the picked floor.
/// </summary>
public class AreaDetailUI : Component
{
    const string RescuedFormat = "{0} floor out of 4 floor Rescued";
    const string ExperienceFormat = "{0} / 240";

    /// <summary>Raised by whoever adds energy; the panel brings its play button back.</summary>
    public static event Action? OnEnergyGained;

    public Area? currentSelectedArea;
    /// <summary>The name of the area on show.</summary>
    public Text? areaNameTxt;
    /// <summary>One floor entry, carrying a <see cref="LevelUIInfo"/>; stacked under <see cref="content"/> by its height.</summary>
    public Template? areaUIPrefab;
    public Transform? content;
    /// <summary>The entries of the area on show, in floor order.</summary>
    public List<GameObject> clone = new();
    /// <summary>The area's current floor: completed floors + 1.</summary>
    public int levelno;
    public Text? floorRescuedPercentage;
    public Text? totalNumberLevelsTxt;
    public Button? playBtn;
    /// <summary>Shown instead of the play button at 0 energy.</summary>
    public Button? energyRewardBtn;
    public Text? totalCashEarnedTxt;
    public Text? xpText;
    public Text? energyTxt;
    public Image? energyFiller;
    /// <summary>The minus-one marker and where it flies.</summary>
    public GameObject? energyDeduct;
    public GameObject? energyDeductTweenPos;
    public Button? selectAreaBtn;
    public Button? weaponSelecteBtn;
    /// <summary>Blocks the menu: while the map tutorial is pending, and once play is pressed.</summary>
    public GameObject? mapOverlay;
    public int selectedAreaTotalLevelNumber;

    Action? playButtonStatus;

    internal static void RaiseEnergyGained() => OnEnergyGained?.Invoke();

    /// <summary>The name of floor <paramref name="floor"/>'s entry (from 1).</summary>
    public static string EntryName(int floor) => $"Floor {floor} Entry";

    int shownCash;

    public override void Awake()
    {
        if (!PrefsManager.HasKey("levelno")) PrefsManager.levelNo = 1;
        if (!PrefsManager.HasKey("CompletedlevelNumber")) PrefsManager.completedlevelNumber = 0;
        if (!PrefsManager.HasKey("PlayerCurrentLevelXP")) PrefsManager.playercurrentlevelxp = 0;
        if (!PrefsManager.HasKey("PlayerXP")) PrefsManager.playerTotalXP = 0;
        if (!PrefsManager.HasKey(PrefsManager.EnergyKey)) PrefsManager.TotalEnergyToPlay = EnergyManager.MaxEnergy;
        if (playBtn != null) playBtn.interactable = PrefsManager.TotalEnergyToPlay > 0;
        if (PrefsManager.MapTutorialFirstTime != 0)
        {
            if (selectAreaBtn != null) selectAreaBtn.interactable = true;
            if (weaponSelecteBtn != null) weaponSelecteBtn.interactable = true;
            mapOverlay?.SetActive(false);
        }
        ShowCash();
        if (EnergyManager.Instance is { } energy)
        {
            energy.energyFiller = energyFiller;
            energy.energyAmountTxt = energyTxt;
        }
        playButtonStatus = SetPlayBtnActiveStatus;
        OnEnergyGained += playButtonStatus;
        SetPlayBtnActiveStatus();
        playBtn?.onClick.AddPersistentListener(PlayClickSound);
        selectAreaBtn?.onClick.AddPersistentListener(PlayClickSound);
    }

    // The shop spends cash while the panel stays open behind it.
    public override void Update()
    {
        if (PrefsManager.PlayerTotalCash != shownCash) ShowCash();
    }

    void ShowCash()
    {
        shownCash = PrefsManager.PlayerTotalCash;
        SetText(totalCashEarnedTxt, shownCash.ToString(CultureInfo.InvariantCulture));
    }

    // A second subscription for the time the panel is enabled: a gain then runs the status twice, alike.
    public override void OnEnable()
    {
        if (playButtonStatus is not null) OnEnergyGained += playButtonStatus;
        SetXPValue();
    }

    public override void OnDisable()
    {
        if (playButtonStatus is not null) OnEnergyGained -= playButtonStatus;
        DestroyClone();
    }

    public override void OnDestroy()
    {
        if (playButtonStatus is not null) OnEnergyGained -= playButtonStatus;
    }

    /// <summary>Fills the panel with the area's floors: completed up to its count, the next one current, the rest locked.</summary>
    public void LoadArea(Area selectedArea)
    {
        int n = selectedArea.areaMapDetails.Count;
        int c = CompletedCount(selectedArea, n);
        PrefsManager.completedlevelNumber = c;
        levelno = c + 1;
        currentSelectedArea = selectedArea;
        SetText(areaNameTxt, selectedArea.areaMapInfo.areaName);
        DestroyClone();
        selectedAreaTotalLevelNumber = n;

        for (int i = 0; i < n; i++)
        {
            var floor = selectedArea.areaMapDetails[i];
            var entry = AddEntry(i);
            if (entry is null) continue;
            SetText(entry.levelDiscription, floor.LevelDetail);
            SetText(entry.levelName, floor.levelName);
            entry.bossMark?.SetActive(floor.isBossLevel);
            int picked = i + 1;
            entry.levelButton?.onClick.AddListener(() => SelectArea(picked));
            ShowState(entry, floor, selectedArea, c);
        }

        double share = n == 0 ? 0 : (double)c / n * 100.0;
        SetText(floorRescuedPercentage, Math.Round(share, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%");
        SetText(totalNumberLevelsTxt, string.Format(CultureInfo.InvariantCulture, RescuedFormat, c));
        if (selectedArea.areaTotalLevelCompleted == n) selectedArea.areaMapInfo.areaCleared = true;
    }

    /// <summary>Picks the area's next floor; a finished area offers its last floor again.</summary>
    public void SetLastLevelSelectedState()
    {
        int c = PrefsManager.completedlevelNumber;
        int n = selectedAreaTotalLevelNumber;
        PrefsManager.levelNo = Math.Min(c + 1, n);
        if (c < n || clone.Count == 0 || currentSelectedArea is not { } area) return;
        if (EntryAt(clone.Count - 1) is not { } last) return;
        last.ReSelectedState(area.selectedColor, area.levelSelectedBG);
        last.PlayShine(true);
    }

    /// <summary>Shows floor <paramref name="levelNo"/> (from 1) as picked; the current floor steps back, locked ones stay.</summary>
    public void SetLevelHighlightedState(int levelNo)
    {
        if (currentSelectedArea is not { } area) return;
        for (int i = 0; i < clone.Count && i < area.areaMapDetails.Count; i++)
        {
            if (EntryAt(i) is not { } entry) continue;
            var floor = area.areaMapDetails[i];
            if (i + 1 == levelNo)
            {
                entry.ReSelectedState(area.selectedColor, area.levelSelectedBG);
                entry.PlayShine(true);
                continue;
            }
            if (floor.isCurrentLevel) entry.SetUnSelectedState(area.unselectedColor);
            else if (floor.isCompletedLevel) entry.SetCompleteState(area.levelCompleteBG, area.levelCompleteTick, area.completeColor);
            entry.PlayShine(false);
        }
    }

    /// <summary>Picks floor <paramref name="levelNo"/>, as tapping its entry does.</summary>
    public void SelectArea(int levelNo)
    {
        SetLevelHighlightedState(levelNo);
        PrefsManager.levelNo = levelNo;
    }

    /// <summary>Spends one unit of energy and starts the picked floor: floor n plays build index n + 1 in every area.</summary>
    public void PlayButton()
    {
        mapOverlay?.SetActive(true);
        PrefsManager.IsUserComingFromGamePlay = 0;
        Tweens.KillAll();
        SetInteractable(selectAreaBtn, false);
        SetInteractable(weaponSelecteBtn, false);
        SetInteractable(playBtn, false);
        EnergyManager.Instance?.DeductEnergy(energyDeduct, energyDeductTweenPos);
        FadeLoadScene.Instance?.LoadFloor(PrefsManager.levelNo, shouldShowFadeScreen: false);
    }

    /// <summary>The play button while there is energy, the energy advert button at 0.</summary>
    public void SetPlayBtnActiveStatus()
    {
        bool empty = PrefsManager.TotalEnergyToPlay <= 0;
        energyRewardBtn?.gameObject.SetActive(empty);
        playBtn?.gameObject.SetActive(!empty);
        if (!empty) SetInteractable(playBtn, true);
    }

    public void SetPlayBtnStatus() => SetPlayBtnActiveStatus();

    public void SetXPValue() => SetText(xpText, string.Format(CultureInfo.InvariantCulture, ExperienceFormat, PrefsManager.playerTotalXP));

    /// <summary>For a control of the scene: fills energy up to 5.</summary>
    public void AddEnergyForTesting()
    {
        if (PrefsManager.TotalEnergyToPlay > EnergyManager.MaxEnergy - 1) return;
        PrefsManager.TotalEnergyToPlay = EnergyManager.MaxEnergy;
        EnergyManager.Instance?.RaiseEnergyUIUpdate();
        RaiseEnergyGained();
    }

    public void DestroyClone()
    {
        if (content != null)
            for (int i = content.childCount - 1; i >= 0; i--) Destroy(content.GetChild(i).gameObject);
        clone.Clear();
    }

    LevelUIInfo? AddEntry(int index)
    {
        if (areaUIPrefab is null || content == null) return null;
        var go = areaUIPrefab.Instantiate(content);
        go.Name = EntryName(index + 1);
        clone.Add(go);
        var rt = RectTransform.Of(go);
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, -index * rt.sizeDelta.Y);
        return go.GetComponent<LevelUIInfo>();
    }

    LevelUIInfo? EntryAt(int index) => clone[index] == null ? null : clone[index].GetComponent<LevelUIInfo>();

    static void ShowState(LevelUIInfo entry, AreaMapDetails floor, Area area, int completed)
    {
        int current = completed + 1;
        floor.isCompletedLevel = floor.levelNo < current;
        floor.isCurrentLevel = floor.levelNo == current;
        floor.isLockedLevel = floor.levelNo > current;
        if (floor.isCompletedLevel)
        {
            SetIcon(entry, floor.levelCompleteIcon);
            entry.SetCompleteState(area.levelCompleteBG, area.levelCompleteTick, area.completeColor);
            entry.PlayShine(false);
        }
        else if (floor.isCurrentLevel)
        {
            SetIcon(entry, floor.levelSelectedIcon);
            entry.SetSelectedState(area.levelSelectedBG, area.selectedColor);
            entry.PlayShine(true);
            PrefsManager.playercurrentlevelxp = floor.levelXp;
        }
        else
        {
            SetIcon(entry, floor.levelLockedIcon);
            entry.SetLockState(area.lockedColor);
            entry.PlayShine(false);
            entry.levelButton?.onClick.RemoveAllListeners();
        }
    }

    // A stored count past the area's floors (or below none) shows the nearest state that exists.
    static int CompletedCount(Area area, int floors)
    {
        int stored = area.areaTotalLevelCompleted;
        int kept = Math.Clamp(stored, 0, floors);
        if (kept == stored) return stored;
        Debug.Log($"map: {area.areaMapInfo.areaName} has {stored} completed floors stored, which it cannot have; shown as {kept}");
        area.areaTotalLevelCompleted = kept;
        return kept;
    }

    static void SetIcon(LevelUIInfo entry, string? sprite)
    {
        if (entry.levelIcon != null) entry.levelIcon.sprite = sprite;
    }

    static void SetInteractable(Button? button, bool on)
    {
        if (button != null) button.interactable = on;
    }

    static void SetText(Text? label, string value)
    {
        if (label != null) label.text = value;
    }

    static void PlayClickSound() => SoundManager.Instance?.PlayBtnClickSound();
}
