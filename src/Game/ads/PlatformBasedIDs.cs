namespace TowerSweep.Game.Ads;

/// <summary>The ad unit identifiers of one platform; placeholders until real ones are configured.</summary>
public sealed class PlatformBasedIDs
{
    public string idsTitle = "";
    public string InterstitialAdUnitId = "interstitial-unit-id";
    public string RewardedAdUnitId = "rewarded-unit-id";
    public string OpenAppAdUnitId = "open-app-unit-id";
    public string RewardedInterstitialAdUnitId = "rewarded-interstitial-unit-id";
    public string BannerAdUnitId = "banner-unit-id";
    public string MRecAdUnitId = "mrec-unit-id";
}
