namespace TowerSweep.Engine.Ads;

/// <summary>How the local network behaves for one format.</summary>
public sealed class AdFormatProfile
{
    /// <summary>Chance, 0 to 1, that a load fills.</summary>
    public double fillRate = 1;
    /// <summary>Real seconds between a load request and its answer.</summary>
    public double loadLatency = 1;
    /// <summary>
    /// Real seconds a filled advert stays ready without a word to the game, as a network's fill expires;
    /// 0 keeps it until shown.
    /// </summary>
    public double readySeconds;
    /// <summary>Chance, 0 to 1, that a ready advert fails to show.</summary>
    public double showFailureRate;
    /// <summary>Paid per impression, in dollars.</summary>
    public double revenue = 0.01;
    public string networkName = "House Promotions";
    /// <summary>Real seconds the card counts down before it can be closed (and a reward is earned).</summary>
    public double showSeconds = 5;
}
