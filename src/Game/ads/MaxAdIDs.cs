namespace TowerSweep.Game.Ads;

/// <summary>The advert configuration: the SDK key, the mediation platform's name and each platform's ad units.</summary>
public sealed class MaxAdIDs
{
    public string sdkKey = "sdk-key";
    /// <summary>What the "ad_platform" parameter of an impression reports.</summary>
    public string adPlatform = "TowerSweep Local Mediation";
    public List<PlatformBasedIDs> platformBasedIDs = [new PlatformBasedIDs { idsTitle = "Desktop" }];
}
