namespace TowerSweep.Engine.Ads;

/// <summary>One format's advert at the local network: nothing, a load on its way, or one ready to show.</summary>
sealed class AdSlot
{
    public bool loading;
    public bool ready;
    public double answerAt;
    /// <summary>When the advert was filled, in real seconds.</summary>
    public double filledAt;
    public string unit = "";
    public int loadRequests;
}
