using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    const int MostEnergyBeforeGain = 4;

    /// <summary>Energy advert button of the not-enough-energy panel.</summary>
    public Button? addEnergyBtn;

    public void OnClick2XRVRewardBtn() => AskForRewardedAdBehindOverlay();

    public void OnClickSkipLevelRVBtn() => AskForRewardedAdBehindOverlay();

    // With no advert ready the overlay goes at once and the orchestrator's loading panel takes over.
    void AskForRewardedAdBehindOverlay()
    {
        overlayBG?.SetActive(true);
        var ads = AdsRespnseHandle.Instance;
        ads?.ShowRewardedAd();
        overlayBG?.SetActive(ads is not null && ads.isRewardedAdLoaded);
    }

    void GiveScreenBack() => overlayBG?.SetActive(false);

    /// <summary>
    /// The energy advert of the not-enough-energy panel. Without an advert ready the panel goes, and so
    /// does the overlay the restart left up, or nothing on the screen could be pressed any more.
    /// </summary>
    public void OnClickGetEnergyOnRV()
    {
        var ads = AdsRespnseHandle.Instance;
        bool ready = ads is not null && ads.isRewardedAdLoaded;
        notEnoughEnergyPanel?.SetActive(ready);
        if (!ready) overlayBG?.SetActive(false);
        ads?.ShowRewardedAd();
    }

    /// <summary>One unit of energy per granted advert, never above 5.</summary>
    public void GetEnergyRVReward()
    {
        int energy = PrefsManager.TotalEnergyToPlay;
        if (energy > MostEnergyBeforeGain) return;
        PrefsManager.TotalEnergyToPlay = energy + 1;
        EnergyManager.Instance?.RaiseEnergyUIUpdate();
        AreaDetailUI.RaiseEnergyGained();
        notEnoughEnergyPanel?.SetActive(false);
        overlayBG?.SetActive(false);
        ClearRewardGrant();
        Time.timeScale = 0f;
    }

    /// <summary>Banks the floor's cash a second time and leaves through the collection animation.</summary>
    public void Get2XRVReward()
    {
        int floorCash = PrefsManager.playercashCurrentLevel;
        PrefsManager.PlayerTotalCash += floorCash;
        SetText(cashEarnedTxt, (2 * floorCash).ToString(CultureInfo.InvariantCulture));
        CopyText(cashEarnedTxt, cashEarnedTxtForAnim);
        ClearRewardGrant();
        Home();
    }

    /// <summary>Counts the lost floor as completed and goes straight to the menu.</summary>
    public void SkipLevelRV()
    {
        PrefsManager.LevelCompleted = 1;
        PrefsManager.completedlevelNumber += 1;
        ClearRewardGrant();
        Home();
    }

    static void ClearRewardGrant()
    {
        if (AdsRespnseHandle.Instance is { } ads) ads.canGiveReward = false;
    }
}
