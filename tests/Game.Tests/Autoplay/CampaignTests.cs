/*
 * Plays the opening of the game from an empty data folder to the fourth floor of area 1, with the
 * autoplay as the only source of input. The goal of floor 4 takes the run through the first-time
 * lessons and a gun purchase on the way. Its log goes to the test output, and the stored progress
 * and flags are then compared with what a finished run must leave.
 */
using TowerSweep.Game.Autoplay;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Reliability;
using Xunit.Abstractions;

namespace TowerSweep.Game.Tests.Autoplay;

public class CampaignTests(ITestOutputHelper output)
{
    [Fact]
    public void From_a_fresh_install_the_autoplay_suits_up_goes_through_the_lessons_clears_the_first_area_and_buys_a_gun()
    {
        using var data = new TempFolder();
        // Recording has to be on from the start, since a replay is only of use from the first
        // input.
        using var host = GameHost.Start(new GameHostOptions { DataFolder = data.Path, AdsProfile = "normal", Record = true });
        var lines = new List<string>();
        using var autoplay = new AutoPlayer(host.World, host.Input, new AutoplayOptions { Goal = new AutoplayGoal(1, 4), Print = lines.Add });

        var status = autoplay.Run(() => host.Step());

        foreach (var line in lines) output.WriteLine(line);
        // A failed run leaves its replay beside its log, to be watched in the window.
        ReliabilityRun.Pass(host, "campaign", status == AutoplayStatus.Reached ? null : $"{status}: {autoplay.Message}");
        Assert.Equal(4, PrefsManager.GetAreaLevelsCompleted(0));
        // Compared as one tuple, so a failure shows all four flags together.
        Assert.Equal((1, 1, 1, 1), (PrefsManager.SuitUpFirstTime, PrefsManager.MapTutorialFirstTime, PrefsManager.GamplayTutorialFirstTime, PrefsManager.GunBoughtForTutorial));
        Assert.Equal(4, lines.Count(l => l.StartsWith("area 1 floor ", StringComparison.Ordinal)));
        Assert.True(autoplay.Campaign.Purchases >= 1, autoplay.Message);
        Assert.Empty(host.Errors());
    }
}
