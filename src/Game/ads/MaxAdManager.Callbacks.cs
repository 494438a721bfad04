/*
 * Receives the advert network's callbacks for the interstitial and rewarded units and turns them
 * into this class's events, log lines, reloads and analytics. SetUp registers both listeners once
 * the network is initialized, and each registration is followed by a first load. A failed load
 * schedules another after a growing delay, while a closed advert or a failed display asks for the
 * next one at once. The retry counters are shared with the rest of the class, and a successful
 * load sets its own back to zero.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Ads;
using TowerSweep.Engine.Analytics;

namespace TowerSweep.Game.Ads;

public partial class MaxAdManager : IInterstitialAdListener, IRewardedAdListener
{
    void SetUpInterstitials()
    {
        // Listening starts before the load, so an outcome reported during the load call itself is
        // still heard. The cast picks which of the two listener roles is registered.
        Network.AddListener((IInterstitialAdListener)this);
        LoadInterstitial();
    }

    void SetUpRewarded()
    {
        Network.AddListener((IRewardedAdListener)this);
        LoadRewardedAd();
    }

    /// <summary>
    /// OnDisable calls this only after SetUp has run, so there are registrations to remove.
    /// </summary>
    void UnregisterCallbacks()
    {
        Network.RemoveListener((IInterstitialAdListener)this);
        Network.RemoveListener((IRewardedAdListener)this);
    }

    void IInterstitialAdListener.OnInterstitialLoaded(string unit, AdInfo info)
    {
        Debug.Log("MaxAd--Interstitial ad loaded");
        // Subscribers run before the counter is reset, so they still see the failures that
        // preceded this load; the rewarded callback resets first.
        OnInterstitialAdLoadedCustomEvent?.Invoke();
        interstitialRetryAttempt = 0;
    }

    void IInterstitialAdListener.OnInterstitialLoadFailed(string unit, AdError error)
    {
        OnInterstitialAdFailedToLoadCustomEvent?.Invoke();
        interstitialRetryAttempt++;
        // The counter is raised first, so the first failure gives 1 << 1 = 2 seconds and the third
        // 1 << 3 = 8.
        int delay = RetryDelay(interstitialRetryAttempt);
        Debug.Log("MaxAd--Interstitial Ad Failed to Load : " + error.Code + "\nRetrying in " + delay + "s...");
        // The load is scheduled by method name; nameof makes a rename carry over to this call.
        Invoke(nameof(LoadInterstitial), delay);
    }

    void IInterstitialAdListener.OnInterstitialHidden(string unit, AdInfo info)
    {
        OnInterstitialAdCloseCustomEvent?.Invoke();
        LoadInterstitial();
    }

    void IInterstitialAdListener.OnInterstitialDisplayFailed(string unit, AdError error)
    {
        Debug.Log("MaxAd--Interstitial failed to display with error code: " + error.Code);
        LoadInterstitial();
    }

    void IInterstitialAdListener.OnInterstitialRevenuePaid(string unit, AdInfo info)
    {
        Debug.Log("Interstitial revenue paid");
        ReportImpression(info);
    }

    void IRewardedAdListener.OnRewardedLoaded(string unit, AdInfo info)
    {
        Debug.Log("MaxAd--Rewarded ad loaded");
        rewardedRetryAttempt = 0;
        OnRewardedAdLoadedCustomEvent?.Invoke();
    }

    void IRewardedAdListener.OnRewardedLoadFailed(string unit, AdError error)
    {
        rewardedRetryAttempt++;
        int delay = RetryDelay(rewardedRetryAttempt);
        Debug.Log("MaxAd--Rewarded Ad Failed to Load : " + error.Code + "\nRetrying in " + delay + "s...");
        Invoke(nameof(LoadRewardedAd), delay);
        OnRewardedAdFailedToLoadCustomEvent?.Invoke();
    }

    void IRewardedAdListener.OnRewardedDisplayFailed(string unit, AdError error)
    {
        OnRewardedAdFailedToShowCustomEvent?.Invoke();
        Debug.Log("MaxAd--Rewarded ad failed to display with error code: " + error.Code);
        LoadRewardedAd();
    }

    void IRewardedAdListener.OnRewardedDisplayed(string unit, AdInfo info)
    {
        OnRewardedAdOpenCustomEvent?.Invoke();
        Debug.Log("MaxAd--Rewarded ad displayed");
    }

    void IRewardedAdListener.OnRewardedClicked(string unit, AdInfo info) => Debug.Log("MaxAd--Rewarded ad clicked");

    void IRewardedAdListener.OnRewardedHidden(string unit, AdInfo info)
    {
        OnRewardedAdClosedCustomEvent?.Invoke();
        Debug.Log("MaxAd--Rewarded ad dismissed");
        LoadRewardedAd();
    }

    /// <summary>
    /// Only announces the reward; the next load comes from the hidden or display-failed callback.
    /// </summary>
    void IRewardedAdListener.OnRewardReceived(string unit, AdInfo info)
    {
        OnUserEarnedRewardCustomEvent?.Invoke();
        Debug.Log("MaxAd--Rewarded ad received reward");
    }

    void IRewardedAdListener.OnRewardedRevenuePaid(string unit, AdInfo info)
    {
        Debug.Log("Rewarded ad revenue paid");
        ReportImpression(info);
    }

    /// <summary>
    /// Both revenue callbacks end here, so the two formats share one event shape and "ad_format"
    /// tells them apart. Without a configuration the platform is sent as empty text.
    /// </summary>
    void ReportImpression(AdInfo info) => AnalyticsService.Current.LogEvent("ad_impression",
        AnalyticsParameter.Of("ad_platform", maxAdIDs?.adPlatform ?? ""),
        AnalyticsParameter.Of("ad_source", info.NetworkName),
        AnalyticsParameter.Of("ad_unit_name", info.AdUnitIdentifier),
        AnalyticsParameter.Of("ad_format", info.AdFormat),
        AnalyticsParameter.Of("value", info.Revenue),
        AnalyticsParameter.Of("currency", "USD"));
}
