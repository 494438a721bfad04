using TowerSweep.Engine;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Content;

/// <summary>The gameplay floors by build index, started the way the map starts them.</summary>
static class Floors
{
    /// <summary>Long enough for every floor's opening shot to hand control over.</summary>
    public const double IntroSeconds = 5.5;

    /// <summary>Every floor of every area: the area, then the floor's build index.</summary>
    public static TheoryData<int, int> OfEveryArea
    {
        get
        {
            var all = new TheoryData<int, int>();
            for (int area = 0; area < AreaBuildings.Count; area++)
                for (int index = BuildIndex.FirstFloor; index <= BuildIndex.LastFloor; index++) all.Add(area, index);
            return all;
        }
    }

    public static TheoryData<int> Areas
    {
        get
        {
            var all = new TheoryData<int>();
            for (int area = 0; area < AreaBuildings.Count; area++) all.Add(area);
            return all;
        }
    }

    /// <summary>A floor as it is fought: floor 1 inside, as after walking in from the street.</summary>
    public static GameHost Start(int buildIndex, double frameTime = 1.0 / 60.0, bool tutorialDone = true, bool outside = false, int area = 0) =>
        GameHost.StartOnFloor(buildIndex, frameTime, tutorialDone, outside, area);

    public static List<string> Errors(this GameHost host) => host.Log.Where(l => l.StartsWith("error", StringComparison.Ordinal)).ToList();

    public static GameObject Require(this GameHost host, string name) =>
        host.Find(name) ?? throw new InvalidOperationException($"no active '{name}' on floor scene {host.ActiveScene}");

    /// <summary>Every wave's spawn points, labelled for messages.</summary>
    public static IEnumerable<(string what, Transform point)> SpawnPoints(this GameHost host)
    {
        var waves = host.FindObject<NPCWaveSystem>() ?? throw new InvalidOperationException("the floor has no wave spawner");
        for (int w = 0; w < waves.spawnPoints.Count; w++)
            for (int i = 0; i < waves.spawnPoints[w].waveSpawnPoints.Count; i++)
                yield return ($"wave {w} spawn point {i}", waves.spawnPoints[w].waveSpawnPoints[i] ?? throw new InvalidOperationException($"wave {w} spawn point {i} is missing"));
    }
}
