/*
 * Turns the adapter's advert events into the flags that the rest of the class decides by. The earn
 * and close handlers each set their own flag and grant the reward if the other's is already set,
 * so either may arrive first. A rewarded advert that opens or fails to show also ends the watch
 * begun by ShowRewardedNow.
 */
using TowerSweep.Engine;

namespace TowerSweep.Game.Ads;

public partial class AdsRespnseHandle
{
    /// <summary>
    /// Awake calls this when it finds an adapter. A second call on the same adapter would subscribe
    /// each handler again, so one event would run it twice.
    /// </summary>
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

    public void RewardedAdOpenEvent()
    {
        ShowAnswered();
        isRewardedAdLoaded = false;
    }

    public void RewardedAdFailToShowEvent()
    {
        ShowAnswered();
        Debug.Log("Rewarded Ad fail to show");
        RewardedShowFailed();
    }

    /// <summary>
    /// The advert that was ready is gone, so the next tap must wait for a fresh one; the screen that
    /// asked gets its buttons back and the player is told, with a retry at hand.
    /// </summary>
    void RewardedShowFailed()
    {
        // Lowered before the event is raised, so a subscriber reading the flag sees that no advert
        // is ready.
        isRewardedAdLoaded = false;
        OpenRetryPanel();
        OfferRetry();
        onRewardShowFailed?.Invoke();
    }

    public void RewardedAdCloseEvent()
    {
        isRewardAdClose = true;
        // If the close comes first, this test fails and RewardedAdEarnRewardEvent grants instead.
        // GiveRewardToUser clears both flags, so the pair pays once.
        if (isRewardAdCompleted) GiveRewardToUser();
        ResetSound();
    }

    public void RewardedAdEarnRewardEvent()
    {
        isRewardAdCompleted = true;
        if (isRewardAdClose) GiveRewardToUser();
    }
}
