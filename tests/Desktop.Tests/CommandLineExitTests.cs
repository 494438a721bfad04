/*
 * Starts the game as a separate process and judges it by what a shell would see: the exit code,
 * the two output streams and the files left in a throwaway data folder. The codes checked are 0
 * for success, 1 for a run that failed or missed its goal, and 2 for a command line that was
 * refused. Runs that reach a scene pass --headless.
 */
using System.Text.Json;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;

namespace TowerSweep.Desktop.Tests;

public class CommandLineExitTests
{
    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, stdout, _) = GameProcess.Run(false, "--help");
        Assert.Equal(0, code);
        Assert.Contains("usage: towersweep", stdout);
        Assert.Contains("--data-dir DIR", stdout);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames many", "--frames takes a whole number")]
    public void A_bad_line_prints_the_reason_and_the_usage_and_exits_2(string arg, string reason)
    {
        // Splitting at the space makes "--frames many" two arguments, as a shell would pass it.
        var (code, stdout, stderr) = GameProcess.Run(false, arg.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(reason, stderr);
        Assert.Contains("usage: towersweep", stderr);
        Assert.Empty(stdout);
    }

    [Fact]
    public void A_recorded_headless_run_replays_to_the_same_state_and_a_changed_one_names_the_frame_it_parts()
    {
        using var data = new TempFolder();
        string file = data.File("run.replay");
        var (code, _, stderr) = GameProcess.Run(false, "--headless", "--scene", "3", "--frames", "400", "--data-dir", data.File("player"), "--record", file);
        Assert.True(code == 0, $"exit {code}: {stderr}");

        // Only the file is passed, with no scene or frame count, yet all 400 frames must play.
        var (replayed, stdout, replayErrors) = GameProcess.Run(false, "--headless", "--replay", file);
        Assert.True(replayed == 0, $"exit {replayed}: {replayErrors}");
        Assert.Contains("all 400 frames played, 6 state checks agree", stdout);

        // The second quiet frame made longer: everything after it runs on another clock.
        var lines = File.ReadAllLines(file).ToList();
        int quiet = lines.FindIndex(l => l.StartsWith("f ", StringComparison.Ordinal));
        // The new line goes just below the first frame line that starts with "f ", and the lines
        // after it move down by one.
        lines.Insert(quiet + 1, "f 0.5");
        File.WriteAllLines(file, lines);
        var (parted, _, partedErrors) = GameProcess.Run(false, "--headless", "--replay", file);
        Assert.Equal(1, parted);
        Assert.Contains("the state differs from the recording at frame", partedErrors);
    }

    [Fact]
    public void A_replay_that_is_not_one_is_refused_with_a_message()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("bad.replay"), "{ not a replay }");
        var (code, _, stderr) = GameProcess.Run(false, "--headless", "--replay", data.File("bad.replay"));
        Assert.Equal(1, code);
        Assert.Contains("is not a replay", stderr);
    }

    [Fact]
    public void Offline_makes_the_network_unreachable_for_the_game()
    {
        Assert.Equal(0, Reachable("--offline"));
        // Network is class-wide state in the test process too, so it is reset before its own
        // reading serves as the expected answer for the second run.
        ClassState.Reset(typeof(Network).Assembly);
        Assert.Equal(Network.IsReachable ? 1 : 0, Reachable());
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    public void A_floor_started_from_the_command_line_is_stored_as_the_floor_being_played(int scene, int floor)
    {
        using var data = new TempFolder();
        var (code, _, stderr) = GameProcess.Run(false, "--headless", "--scene", scene.ToString(), "--frames", "3", "--data-dir", data.Path);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        using var prefs = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json")));
        // The stored floor is one less than the scene index: scene 3 stores 2 and scene 5 stores
        // 4.
        Assert.Equal(floor, prefs.RootElement.GetProperty("int").GetProperty("levelno").GetInt32());
    }

    [Theory]
    [InlineData("1:1", 0, "area 1 floor 1: cleared")]
    [InlineData("9:1", 1, "cannot play to area 9 floor 1 cleared: there is no area 9")]
    public void The_headless_autoplay_prints_its_floors_and_exits_by_whether_it_reached_its_goal(string until, int exit, string line)
    {
        using var data = new TempFolder();
        var (code, stdout, stderr) = GameProcess.Run(false, "--headless", "--autoplay-until", until, "--data-dir", data.Path);
        // A goal that does not exist exits with 1, but its reason and the closing time line still
        // go to standard output, so both cases share the checks below.
        Assert.True(code == exit, $"exit {code}: {stdout} {stderr}");
        Assert.Contains(line, stdout);
        Assert.Contains("s of game time in", stdout);
    }

    /// <summary>
    /// Runs the built-in UI scene for three frames and returns the number it stored under
    /// ReachableKey, 1 for reachable and 0 for not. The preferences are read after the process has
    /// ended and before the temp folder is disposed.
    /// </summary>
    static int Reachable(params string[] more)
    {
        using var data = new TempFolder();
        var (code, _, stderr) = GameProcess.Run(false, ["--headless", "--test-scene", BuiltInScenes.Ui, "--frames", "3", "--data-dir", data.Path, .. more]);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        using var prefs = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json")));
        return prefs.RootElement.GetProperty("int").GetProperty(UiScene.ReachableKey).GetInt32();
    }
}
