using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Session;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Progress;

/// <summary>
/// Cash bookkeeping of the scene: the starting sum of a new player, the pay of a cleared floor
/// (per kill and per head shot), purchases, and the cash labels.
/// </summary>
public class EconomyManager : Singleton<EconomyManager>
{
    const int StartingCash = 1300;

    /// <summary>Head shots counted since the last economy manager was created, so only this floor's count.</summary>
    public static int headShotCount;
    static bool isHeadShot;

    /// <summary>Raised by the outcome screen when a floor is cleared.</summary>
    public static event Action? OnLevelFinished;

    /// <summary>The scene's wave spawner; none in the main menu.</summary>
    public NPCWaveSystem? nPCWaveSystem;
    public int killRewardValue = 50;
    public int headShotRewardValue = 200;

    /// <summary>Setting it true counts one head shot at once and clears it again; reading therefore gives false.</summary>
    public static bool IsHeadShot
    {
        get => isHeadShot;
        set
        {
            if (value) headShotCount += 1;
            isHeadShot = false;
        }
    }

    /// <summary>The outcome screen's word that the floor was cleared: the economy banks the floor's cash.</summary>
    internal static void RaiseLevelFinished() => OnLevelFinished?.Invoke();

    public override void Awake()
    {
        if (!PrefsManager.HasKey("PlayerCash")) PrefsManager.PlayerTotalCash = StartingCash;
        // The spawner's object may still be hidden while the scene sets itself up.
        nPCWaveSystem = GameObject.FindObjectOfType<NPCWaveSystem>(includeInactive: true);
        headShotCount = 0;
        if (!PrefsManager.HasKey("playercashCurrentLevel")) PrefsManager.playercashCurrentLevel = 0;
    }

    public override void OnEnable()
    {
        OnLevelFinished += SetPlayerCurrencyReward;
        GunsSelectionUI.OnDeductCash += DeductCash;
    }

    public override void OnDisable() => Unsubscribe();

    public override void OnDestroy() => Unsubscribe();

    /// <summary>Banks the floor: head shots and kills of every wave, stored as the floor's cash and added to the total.</summary>
    public void SetPlayerCurrencyReward()
    {
        if (nPCWaveSystem == null) return;
        int floorCash = headShotRewardValue * headShotCount + killRewardValue * nPCWaveSystem.KillEnemyCounter;
        PrefsManager.playercashCurrentLevel = floorCash;
        PrefsManager.PlayerTotalCash += floorCash;
    }

    /// <summary>Takes a purchase off the total; the shop checks the price first, so no floor is applied.</summary>
    public void DeductCash(int cashAmount) => PrefsManager.PlayerTotalCash -= cashAmount;

    public void UpdateTotalCashView(Text? totalCashTxtView) => Show(totalCashTxtView, PrefsManager.PlayerTotalCash);

    public void UpdateCurrentEarnedCashView(Text? currentEarnedCashTxtView) => Show(currentEarnedCashTxtView, PrefsManager.playercashCurrentLevel);

    static void Show(Text? label, int cash)
    {
        if (label != null) label.text = cash.ToString(CultureInfo.InvariantCulture);
    }

    void Unsubscribe()
    {
        OnLevelFinished -= SetPlayerCurrencyReward;
        GunsSelectionUI.OnDeductCash -= DeductCash;
    }
}
