using TowerSweep.Game.Core;

namespace TowerSweep.Game.Ads;

/// <summary>
/// The ad orchestrator as the screens see it: they ask for adverts, read whether a rewarded one is
/// ready, and grant their own reward when <see cref="onRewardGiven"/> is raised. How adverts are paced
/// and shown belongs to the concrete orchestrator; scenes without one simply show no adverts.
/// </summary>
public abstract class AdsRespnseHandle : Singleton<AdsRespnseHandle>
{
    /// <summary>A rewarded advert was both earned and closed; every subscriber grants its reward.</summary>
    public static event Action? onRewardGiven;

    /// <summary>A rewarded advert is believed loaded; callers keep their blocking overlay only while it is.</summary>
    public bool isRewardedAdLoaded;

    /// <summary>Set when a reward is dispatched; each reward handler clears it after granting.</summary>
    public bool canGiveReward;

    /// <summary>Shows an interstitial when the minimum interval since the last one has passed.</summary>
    public abstract void ShowInterstitialAdWithTimeInterval();

    /// <summary>Shows a rewarded advert, or the loading panel while none is ready.</summary>
    public abstract void ShowRewardedAd();

    /// <summary>Dispatches one granted reward to every screen subscribed at this moment.</summary>
    protected void DispatchReward()
    {
        canGiveReward = true;
        onRewardGiven?.Invoke();
    }
}
