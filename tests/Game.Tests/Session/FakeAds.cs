using TowerSweep.Game.Ads;

namespace TowerSweep.Game.Tests.Session;

/// <summary>An ad orchestrator that counts what it is asked for and grants a reward on demand.</summary>
sealed class FakeAds : AdsRespnseHandle
{
    public int interstitialAsks;
    public int rewardedAsks;

    public override void ShowInterstitialAdWithTimeInterval() => interstitialAsks++;

    public override void ShowRewardedAd() => rewardedAsks++;

    public void Grant() => GiveRewardToUser();
}
