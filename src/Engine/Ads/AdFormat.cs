namespace TowerSweep.Engine.Ads;

/// <summary>The two kinds of advert the game shows.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
