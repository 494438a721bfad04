namespace TowerSweep.Engine.Ads;

/// <summary>The advert on screen: what the card shows and how long it counts down.</summary>
public sealed class AdShowing
{
    public AdFormat Format { get; internal set; }
    public AdInfo Info { get; internal set; } = null!;
    public double Seconds { get; internal set; }
    public bool Earned { get; internal set; }
}
