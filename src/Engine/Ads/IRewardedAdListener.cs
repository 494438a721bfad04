namespace TowerSweep.Engine.Ads;

/// <summary>What the network tells a listener about rewarded adverts, each with the ad unit it concerns.</summary>
public interface IRewardedAdListener
{
    void OnRewardedLoaded(string unit, AdInfo info);
    void OnRewardedLoadFailed(string unit, AdError error);
    void OnRewardedDisplayFailed(string unit, AdError error);
    void OnRewardedDisplayed(string unit, AdInfo info);
    void OnRewardedClicked(string unit, AdInfo info);
    void OnRewardedHidden(string unit, AdInfo info);
    void OnRewardReceived(string unit, AdInfo info);
    void OnRewardedRevenuePaid(string unit, AdInfo info);
}
