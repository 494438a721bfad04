namespace TowerSweep.Engine.Ads;

/// <summary>One behaviour of the local advert network: each format's fill, latency, failures and pay.</summary>
public sealed class AdNetworkProfile
{
    public AdFormatProfile interstitial = new();
    public AdFormatProfile rewarded = new();

    public AdFormatProfile For(AdFormat format) => format == AdFormat.Interstitial ? interstitial : rewarded;

    /// <summary>The profile used when no configuration can be read: everything fills.</summary>
    public static AdNetworkProfile BuiltIn() => new()
    {
        interstitial = new AdFormatProfile { showSeconds = 5 },
        rewarded = new AdFormatProfile { revenue = 0.02, showSeconds = 5 },
    };
}
