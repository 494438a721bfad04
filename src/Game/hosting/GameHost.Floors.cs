using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Hosting;

public sealed partial class GameHost
{
    /// <summary>
    /// A floor as the map starts it, stored as the floor being played. Floor 1 starts inside, as after
    /// walking in from the street, unless <paramref name="outside"/>.
    /// </summary>
    public static GameHost StartOnFloor(int buildIndex, double frameTime = 1.0 / 60.0, bool tutorialDone = true, bool outside = false, int seed = 12345)
    {
        bool entering = buildIndex == BuildIndex.FirstFloor && !outside;
        var host = Start(new GameHostOptions { StartScene = entering ? BuildIndex.Hub : buildIndex, FrameTime = frameTime, Seed = seed });
        PrefsManager.levelNo = BuildIndex.FloorNumber(buildIndex);
        PrefsManager.GamplayTutorialFirstTime = tutorialDone ? 1 : 0;
        if (entering)
        {
            GameManager.hasEntererdBuilding = true;
            host.World.LoadNow(buildIndex);
        }
        return host;
    }
}
