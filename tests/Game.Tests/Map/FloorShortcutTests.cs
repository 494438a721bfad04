/*
 * Starts the host twice on one data folder, first with energy to spend and then with none, to show
 * that a floor launched directly obeys the same energy rule as the play button.
 */
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Map;

/// <summary>The window's --scene with a floor, which starts it as the map's play button does.</summary>
public class FloorShortcutTests
{
    static GameHost Start(int buildIndex, TempFolder data) =>
        GameHost.Start(new GameHostOptions { DataFolder = data.Path, StartScene = buildIndex, StartSceneIsPickedFloor = true });

    [Fact]
    public void A_floor_started_from_the_command_line_is_picked_and_paid_for_like_play_and_at_0_energy_the_map_opens()
    {
        using var data = new TempFolder();
        using (var host = Start(BuildIndex.OfFloor(2), data))
        {
            Assert.Equal(BuildIndex.OfFloor(2), host.ActiveScene);
            // Floor 2 is picked although no floor is completed, and one unit of the five is spent,
            // leaving 4.
            Assert.Equal((2, 0, 40, 4), (PrefsManager.levelNo, PrefsManager.completedlevelNumber, PrefsManager.playercurrentlevelxp, PrefsManager.TotalEnergyToPlay));
            PrefsManager.TotalEnergyToPlay = 0;
            host.Step();
        }

        // The same folder carries the stored 0 into this second start, so the map opens instead of
        // the floor and the pool does not drop below 0.
        using var empty = Start(BuildIndex.OfFloor(2), data);
        Assert.Equal(BuildIndex.MainMenu, empty.ActiveScene);
        Assert.Equal(0, PrefsManager.TotalEnergyToPlay);
        Assert.Single(empty.Log, l => l.Contains("no energy left", StringComparison.Ordinal));
    }
}
