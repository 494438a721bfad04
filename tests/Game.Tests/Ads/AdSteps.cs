using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Ads;

static class AdSteps
{
    /// <summary>Waits out the card's countdown and closes it, as a player who watches to the end does.</summary>
    public static void WatchAdAndClose(this GameHost host)
    {
        if (!host.RunUntil(() => host.Find("Close Ad Button") is not null, 10)) throw new InvalidOperationException("no advert card to close");
        host.Tap("Close Ad Button");
    }
}
