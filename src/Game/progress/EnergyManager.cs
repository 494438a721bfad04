using System.Collections;
using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Map;

namespace TowerSweep.Game.Progress;

/// <summary>
/// The energy pool: one unit is spent to start or restart a floor, and one comes back each time a refill
/// wait has passed since the last change. One instance survives scene loads; the scene in view hands it
/// its bar and counter, and <see cref="OnEnergyUIUpdate"/> asks for them to be redrawn after a change.
/// </summary>
public class EnergyManager : Component
{
    public const int MaxEnergy = 5;
    const int MostBeforeGain = MaxEnergy - 1;
    const float DeductFlightSeconds = 0.5f;
    const float CheckSeconds = 1f;
    static readonly string[] CounterTexts = MakeCounterTexts();

    public static EnergyManager? Instance { get; private set; }

    public Image? energyFiller;
    public Text? energyAmountTxt;
    /// <summary>Minutes that must pass since the stored time stamp before one unit comes back.</summary>
    public double energyRefillWaitTime = 10;

    public event Action? OnEnergyUIUpdate;

    readonly WaitForSecondsRealtime checkWait = new(CheckSeconds);
    Action<Scene>? sceneLoadHandler;
    Coroutine? refillCheck;

    public override void Awake()
    {
        if (RemovedAsCopy()) return;
        DontDestroyOnLoad(gameObject);
        SubscribeRedrawOnce();
        sceneLoadHandler = OnSceneLoad;
        SceneManager.sceneLoaded += sceneLoadHandler;
        UpdateEnergyStatus();
    }

    public override void OnDestroy()
    {
        if (sceneLoadHandler is not null) SceneManager.sceneLoaded -= sceneLoadHandler;
        OnEnergyUIUpdate -= SetEnergyUI;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>After every load the refill check starts again and the new scene's bar is drawn.</summary>
    public void OnSceneLoad(Scene scene)
    {
        if (RemovedAsCopy()) return;
        UpdateEnergyStatus();
        SetEnergyUI();
        SubscribeRedrawOnce();
    }

    /// <summary>Raised by whoever changed the stored count from outside.</summary>
    public void RaiseEnergyUIUpdate() => OnEnergyUIUpdate?.Invoke();

    /// <summary>Writes the first-run count and starts a refill check routine.</summary>
    public void UpdateEnergyStatus()
    {
        if (!PrefsManager.HasKey(PrefsManager.EnergyKey)) PrefsManager.TotalEnergyToPlay = MaxEnergy;
        else KeepCountInRange();
        // One check at a time: this manager outlives every load, and each load asks for a fresh one.
        StopCoroutine(refillCheck);
        refillCheck = StartCoroutine(SetEnergyStatus());
    }

    /// <summary>Every second of real time, one refill check, until the pool is full.</summary>
    public IEnumerator SetEnergyStatus()
    {
        while (PrefsManager.TotalEnergyToPlay < MaxEnergy)
        {
            yield return checkWait;
            RefillEnergy(PrefsManager.TotalEnergyToPlay);
            SetEnergyUI();
        }
    }

    /// <summary>
    /// One unit once a whole wait has passed since the stamp, either way (a clock set back counts too);
    /// the stamp moves to now, so a player back after many waits gets one unit now and the next a wait later.
    /// </summary>
    public void RefillEnergy(int energyValue)
    {
        if (energyValue > MostBeforeGain) return;
        if (!TryReadStamp(out var stamp)) return;
        double elapsed = Math.Abs((LocalClock.Now - stamp).TotalMinutes);
        if (elapsed < energyRefillWaitTime || PrefsManager.TotalEnergyToPlay > MostBeforeGain) return;
        StampNow();
        PrefsManager.TotalEnergyToPlay = energyValue + 1;
        AreaDetailUI.RaiseEnergyGained();
    }

    /// <summary>Takes one unit (never below 0), starts the refill wait again and flies the minus-one marker.</summary>
    public void DeductEnergy(GameObject? energyDeduct, GameObject? energyDeductTweenPos)
    {
        SpendUnit();
        RaiseEnergyUIUpdate();
        if (energyDeduct is null || energyDeductTweenPos is null) return;
        energyDeduct.SetActive(true);
        energyDeduct.transform.MoveTo(energyDeductTweenPos.transform.Position, DeductFlightSeconds)
            .SetEase(Ease.OutQuad)
            .SetUpdate(true)
            .OnComplete(() => energyDeduct.SetActive(false));
    }

    /// <summary>The counter as "3 / 5" and the bar filled to the share of 5.</summary>
    public void SetEnergyUI()
    {
        if (energyAmountTxt == null) energyAmountTxt = GameObject.FindWithTag(GameTags.EnergybarTxt)?.GetComponent<Text>();
        int count = PrefsManager.TotalEnergyToPlay;
        if (energyAmountTxt != null) energyAmountTxt.text = CounterText(count);
        if (energyFiller != null) energyFiller.fillAmount = count / (float)MaxEnergy;
    }

    public static string CounterText(int count) =>
        (uint)count < CounterTexts.Length ? CounterTexts[count] : string.Format(CultureInfo.InvariantCulture, "{0} / 5", count);

    /// <summary>One unit less (never below 0), and the refill wait starts again from now.</summary>
    internal static void SpendUnit()
    {
        int count = PrefsManager.TotalEnergyToPlay;
        PrefsManager.TotalEnergyToPlay = count > 0 ? count - 1 : 0;
        StampNow();
    }

    /// <summary>Stores the device's local time in its regional general form, short date then long time.</summary>
    public static void StampNow() =>
        PrefsManager.EnergyStatusUpdateTime = LocalClock.Now.ToString("G", CultureInfo.CurrentCulture);

    // A stamp written under another regional format, or damaged, counts as now: no unit for it, and the
    // stamp is rewritten so the next check reads a good one instead of saying so again every second.
    static bool TryReadStamp(out DateTime stamp)
    {
        string text = PrefsManager.EnergyStatusUpdateTime;
        if (DateTime.TryParseExact(text, "G", CultureInfo.CurrentCulture, DateTimeStyles.None, out stamp)) return true;
        Debug.Log($"energy: the last-use time '{text}' cannot be read here; counting the refill wait from now");
        StampNow();
        return false;
    }

    static void KeepCountInRange()
    {
        int count = PrefsManager.TotalEnergyToPlay;
        int kept = Math.Clamp(count, 0, MaxEnergy);
        if (kept == count) return;
        Debug.Log($"energy: the stored count {count} is outside 0 to {MaxEnergy}; set to {kept}");
        PrefsManager.TotalEnergyToPlay = kept;
    }

    bool RemovedAsCopy()
    {
        if (Instance is { IsDestroyed: false } other && !ReferenceEquals(other, this))
        {
            Destroy(gameObject);
            return true;
        }
        Instance = this;
        return false;
    }

    void SubscribeRedrawOnce()
    {
        OnEnergyUIUpdate -= SetEnergyUI;
        OnEnergyUIUpdate += SetEnergyUI;
    }

    static string[] MakeCounterTexts()
    {
        var texts = new string[MaxEnergy + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, "{0} / 5", i);
        return texts;
    }
}
