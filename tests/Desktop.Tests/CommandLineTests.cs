/*
 * Feeds whole command lines to CommandLine.Parse inside the test process, without starting the
 * game. A good line gives Options and a null Error, a refused one gives an Error and null Options,
 * and a request for help sets ShowHelp. The tables pair each line with the one property or piece
 * of the message it must produce.
 */
namespace TowerSweep.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The scene count passed to Parse sets the range of --scene: with 6, the indexes 0 to 5 are
    /// accepted and 6 is refused.
    /// </summary>
    const int Scenes = 6;

    /// <summary>
    /// Dropping empty entries makes "" an empty argument list instead of one empty argument, which
    /// the test of the defaults relies on.
    /// </summary>
    static CommandLineResult Parse(string line) =>
        CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), Scenes);

    /// <summary>
    /// Some rows pin down how options combine. When one is repeated the last wins, so --width 800
    /// then 1024 gives 1024. A plain --autoplay after --autoplay-until=1:4 does not widen the goal,
    /// and --ads reads as normal when it is not given.
    /// </summary>
    [Theory]
    [InlineData("--data-dir /tmp/x", nameof(DesktopOptions.DataDir), "/tmp/x")]
    [InlineData("--scene 5", nameof(DesktopOptions.Scene), "5")]
    [InlineData("--scene=2", nameof(DesktopOptions.Scene), "2")]
    [InlineData("--width 800 --height 600", nameof(DesktopOptions.Height), "600")]
    [InlineData("--width=1920", nameof(DesktopOptions.Width), "1920")]
    [InlineData("--fullscreen", nameof(DesktopOptions.Fullscreen), "True")]
    [InlineData("--frames 30", nameof(DesktopOptions.Frames), "30")]
    [InlineData("--screenshot shot.png", nameof(DesktopOptions.ScreenshotPath), "shot.png")]
    [InlineData("--headless --frames 5", nameof(DesktopOptions.Headless), "True")]
    [InlineData("--verbose", nameof(DesktopOptions.Verbose), "True")]
    [InlineData("--offline", nameof(DesktopOptions.Offline), "True")]
    [InlineData("--notch", nameof(DesktopOptions.Notch), "True")]
    [InlineData("--ads flaky", nameof(DesktopOptions.Ads), "flaky")]
    [InlineData("--ads stale", nameof(DesktopOptions.Ads), "stale")]
    [InlineData("--verbose", nameof(DesktopOptions.Ads), "normal")]
    [InlineData("--test-scene mirror", nameof(DesktopOptions.TestScene), "mirror")]
    [InlineData("--bench-frames 300", nameof(DesktopOptions.BenchFrames), "300")]
    [InlineData("--width 800 --width 1024", nameof(DesktopOptions.Width), "1024")]
    [InlineData("--autoplay", nameof(DesktopOptions.Autoplay), "every area cleared")]
    [InlineData("--autoplay-until 2:3", nameof(DesktopOptions.Autoplay), "area 2 floor 3 cleared")]
    [InlineData("--autoplay-until=1:4 --autoplay", nameof(DesktopOptions.Autoplay), "area 1 floor 4 cleared")]
    [InlineData("--record run.replay", nameof(DesktopOptions.RecordPath), "run.replay")]
    [InlineData("--replay run.replay --headless", nameof(DesktopOptions.ReplayPath), "run.replay")]
    public void Reads_each_option(string line, string property, string expected)
    {
        var result = Parse(line);
        Assert.Null(result.Error);
        // The property is found by name and compared as text, so one table can cover numbers,
        // flags, paths and autoplay goals. A flag reads as "True", and a property left null fails
        // against its expected text.
        var value = typeof(DesktopOptions).GetProperty(property)!.GetValue(result.Options);
        Assert.Equal(expected, value?.ToString());
    }

    [Fact]
    public void Nothing_given_opens_the_hub_in_a_1280_by_720_window_until_quit()
    {
        var o = Parse("").Options!;
        Assert.Equal((0, 1280, 720), (o.Scene, o.Width, o.Height));
        // Null stands for no frame limit, which is why the window stays open until quit.
        Assert.Null(o.Frames);
        Assert.Null(o.DataDir);
        Assert.False(o.Headless || o.Fullscreen || o.Verbose || o.Offline || o.Notch);
    }

    /// <summary>
    /// The last row shows that help also hides errors: the unknown --bogus after it is not
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--width 800 --help --bogus")]
    public void Help_wins_over_the_rest(string line) => Assert.True(Parse(line).ShowHelp);

    /// <summary>
    /// A value that starts with one dash is still a value, so "--scene -1" fails on its range,
    /// while "--data-dir --verbose" counts as a missing value. Rows with two options are mostly
    /// lines whose parts are fine alone but clash together.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--width", "--width needs a value")]
    [InlineData("--data-dir --verbose", "--data-dir needs a value")]
    [InlineData("--width wide", "whole number")]
    [InlineData("--width 100", "from 320")]
    [InlineData("--scene 6", "from 0 to 5")]
    [InlineData("--scene -1", "from 0 to 5")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--fullscreen=yes", "takes no value")]
    [InlineData("--headless --screenshot a.png", "needs a window")]
    [InlineData("--test-scene castle", "no built-in scene 'castle'")]
    [InlineData("--ads sometimes", "--ads takes normal, none, flaky or stale, not 'sometimes'")]
    [InlineData("--scene 1 --test-scene mirror", "cannot be used together")]
    [InlineData("--bench-frames 10 --headless", "--bench-frames")]
    [InlineData("--autoplay-until 2", "--autoplay-until takes AREA:FLOOR")]
    [InlineData("--autoplay-until 0:1", "not '0:1'")]
    [InlineData("--autoplay-until", "--autoplay-until needs a value")]
    [InlineData("--autoplay=yes", "takes no value")]
    [InlineData("--autoplay --test-scene mirror", "--autoplay plays the game's own scenes")]
    [InlineData("--autoplay --replay run.replay", "--replay plays its recording's inputs; drop --autoplay")]
    [InlineData("--record=", "--record needs a file name")]
    [InlineData("--record a.replay --test-scene mirror", "drop --test-scene")]
    [InlineData("--replay a.replay --scene 2", "starts as its recording did")]
    [InlineData("--replay a.replay --record b.replay", "starts as its recording did")]
    public void Refuses_bad_lines_with_the_reason(string line, string reason)
    {
        var result = Parse(line);
        Assert.Null(result.Options);
        Assert.Contains(reason, result.Error);
    }
}
