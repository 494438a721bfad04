namespace TowerSweep.Engine.Ads;

/// <summary>What the network tells a listener about interstitials, each with the ad unit it concerns.</summary>
public interface IInterstitialAdListener
{
    void OnInterstitialLoaded(string unit, AdInfo info);
    void OnInterstitialLoadFailed(string unit, AdError error);
    void OnInterstitialHidden(string unit, AdInfo info);
    void OnInterstitialDisplayFailed(string unit, AdError error);
    void OnInterstitialRevenuePaid(string unit, AdInfo info);
}
