using TowerSweep.Engine;

namespace TowerSweep.Game.Ads;

public partial class AdsRespnseHandle
{
    void Connect(MaxAdManager ads)
    {
        ads.OnInterstitialAdLoadedCustomEvent += InterstitialAdLoadedEvent;
        ads.OnInterstitialAdFailedToLoadCustomEvent += InterstitialAdFailToLoadEvent;
        ads.OnInterstitialAdOpenCustomEvent += InterstitialAdOpenEvent;
        ads.OnInterstitialAdCloseCustomEvent += IntersititialAdCloseEvent;
        ads.OnRewardedAdLoadedCustomEvent += RewardedAdLoadedEvent;
        ads.OnRewardedAdFailedToLoadCustomEvent += RewardedAdFailToLoadEvent;
        ads.OnRewardedAdOpenCustomEvent += RewardedAdOpenEvent;
        ads.OnRewardedAdFailedToShowCustomEvent += RewardedAdFailToShowEvent;
        ads.OnRewardedAdClosedCustomEvent += RewardedAdCloseEvent;
        ads.OnUserEarnedRewardCustomEvent += RewardedAdEarnRewardEvent;
    }

    public void InterstitialAdLoadedEvent() => isInsterstitialAdLoaded = true;

    public void InterstitialAdFailToLoadEvent() => isInsterstitialAdLoaded = false;

    public void InterstitialAdOpenEvent() { }

    public void IntersititialAdCloseEvent()
    {
        ResetSound();
        LoadInterstitialAd();
    }

    public void RewardedAdLoadedEvent() => isRewardedAdLoaded = true;

    public void RewardedAdFailToLoadEvent() => isRewardedAdLoaded = false;

    public void RewardedAdOpenEvent() => isRewardedAdLoaded = false;

    public void RewardedAdFailToShowEvent() => Debug.Log("Rewarded Ad fail to show");

    public void RewardedAdCloseEvent()
    {
        isRewardAdClose = true;
        if (isRewardAdCompleted) GiveRewardToUser();
        ResetSound();
    }

    public void RewardedAdEarnRewardEvent()
    {
        isRewardAdCompleted = true;
        if (isRewardAdClose) GiveRewardToUser();
    }
}
