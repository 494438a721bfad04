using TowerSweep.Engine.Ads;
using TowerSweep.Engine.Analytics;

namespace TowerSweep.Game.Hosting;

public sealed partial class GameHost
{
    /// <summary>The simulated advert network: its profile decides fills and failures; Earn and Close end a showing.</summary>
    public LocalAdNetwork Ads => LocalAdNetwork.Of(World);

    /// <summary>The events logged this run, parameters in order (also on disk in "analytics.jsonl").</summary>
    public AnalyticsService Analytics => AnalyticsService.Of(World);
}
