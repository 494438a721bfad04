/*
 * Wanders at random between hub, map and floors in one host, and counts the live objects at each
 * arrival on the map. The first count is the yardstick for the rest, so objects left behind by a
 * load show as a later difference. A load that doesn't arrive ends the loop and is reported before
 * the counts are compared.
 */
using TowerSweep.Game.Core;
using Xunit.Abstractions;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>A thousand scene loads through the game's loader, wandering as the buttons allow: the map holds the same objects at every return.</summary>
public class SceneChurnTests(ITestOutputHelper output)
{
    const int Loads = 1000;

    [Fact]
    public void A_thousand_loads_in_every_order_leave_the_map_with_the_same_live_objects()
    {
        using var host = ReliabilityRun.Start(BuildIndex.MainMenu, seed: 5);
        var random = new Random(5);
        var atMap = new List<int>();
        string? fault = null;
        for (int load = 0; load < Loads && fault is null; load++)
        {
            int from = host.ActiveScene;
            // The map leads to the hub one time in five, else to floor 1 to 4, as the upper bound
            // 5 is excluded; a floor restarts one time in four.
            bool arrived = from switch
            {
                BuildIndex.Hub => Campaign.ToMap(host),
                BuildIndex.MainMenu => random.Next(5) == 0 ? Campaign.ToHub(host) : Campaign.ToFloor(host, random.Next(1, 5)),
                _ => random.Next(4) == 0 ? Campaign.Restart(host) : Campaign.ToMap(host),
            };
            if (!arrived) fault = $"load {load + 1} from scene {from} never arrived";
            else if (host.ActiveScene == BuildIndex.MainMenu)
            {
                host.Run(Campaign.SettleSeconds);
                atMap.Add(Census.Of(host).Objects);
            }
        }
        ReliabilityRun.Pass(host, "scene-churn", fault);
        output.WriteLine($"{Loads} loads, {atMap.Count} returns to the map, live objects there: {string.Join(", ", atMap.Distinct())}");
        Assert.All(atMap, n => Assert.Equal(atMap[0], n));
    }
}
