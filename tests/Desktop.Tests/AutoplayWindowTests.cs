/*
 * Runs the autoplay in a real window for 900 frames, then checks its exit code, its closing line
 * and the preferences it stored.
 */
using System.Text.Json;

namespace TowerSweep.Desktop.Tests;

/// <summary>The autoplay as a demo in the real window.</summary>
public class AutoplayWindowTests
{
    [WindowFact]
    public void In_the_window_it_walks_the_suit_up_room_and_suits_up_and_a_frame_limit_ends_it_short_of_its_goal()
    {
        using var data = new TempFolder();
        var (code, stdout, stderr) = GameProcess.Run(true, ["--autoplay", "--frames", "900", "--data-dir", data.Path]);

        // Exit code 1 is the pass here, since the frame limit stops the run before its goal.
        Assert.True(code == 1, $"exit {code}: {stdout} {stderr}");
        Assert.Contains("autoplay: stopped before every area cleared in stage ", stdout);
        using var prefs = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json")));
        Assert.Equal(1, prefs.RootElement.GetProperty("int").GetProperty("isSuitupFirstTime").GetInt32());
    }
}
