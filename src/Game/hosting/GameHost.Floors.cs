using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Hosting;

public sealed partial class GameHost
{
    /// <summary>
    /// A floor of an area as the map starts it, stored as the floor and area being played, and loaded
    /// from the hub. Floor 1 starts inside, as after walking in from the street, unless <paramref name="outside"/>.
    /// </summary>
    public static GameHost StartOnFloor(int buildIndex, double frameTime = 1.0 / 60.0, bool tutorialDone = true, bool outside = false, int area = 0, int seed = 12345)
    {
        var host = Start(new GameHostOptions { StartScene = BuildIndex.Hub, FrameTime = frameTime, Seed = seed });
        PrefsManager.levelNo = BuildIndex.FloorNumber(buildIndex);
        PrefsManager.currentAreaNumber = area;
        PrefsManager.GamplayTutorialFirstTime = tutorialDone ? 1 : 0;
        GameManager.hasEntererdBuilding = buildIndex == BuildIndex.FirstFloor && !outside;
        GameManager.floorStartedDirectly = true;
        host.World.LoadNow(buildIndex);
        return host;
    }
}
