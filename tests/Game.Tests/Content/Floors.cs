using TowerSweep.Engine;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Content;

/// <summary>The gameplay floors by build index, started the way the map starts them.</summary>
static class Floors
{
    public static TheoryData<int> Indexes => new() { 2, 3, 4, 5 };

    public static GameHost Start(int buildIndex, double frameTime = 1.0 / 60.0) =>
        GameHost.Start(new GameHostOptions { StartScene = buildIndex, FrameTime = frameTime });

    public static List<string> Errors(this GameHost host) => host.Log.Where(l => l.StartsWith("error", StringComparison.Ordinal)).ToList();

    public static GameObject Require(this GameHost host, string name) =>
        host.Find(name) ?? throw new InvalidOperationException($"no active '{name}' on floor scene {host.ActiveScene}");
}
