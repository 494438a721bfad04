/*
 * Plays one pause in a real window with xdotool, then judges it from two F12 screenshots and the
 * error output. The sleeps set what each shot shows: the first is taken while the advert should be
 * up, the second after a click where its close button should be. Nothing is checked until the game
 * has ended.
 */
using System.Text.RegularExpressions;

namespace TowerSweep.Desktop.Tests;

/// <summary>An interstitial in the real window: the pause asks for one, the card covers the floor, its CLOSE gives the pause panel back.</summary>
public partial class AdCardWindowTests
{
    [GeneratedRegex("screenshot: saved '(.+)'")]
    private static partial Regex SavedShot();

    [WindowFact(Tool = "xdotool")]
    public void Pausing_shows_the_advert_card_and_its_close_button_brings_the_pause_panel_back()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(true, "--scene", "3", "--data-dir", data.Path, "--verbose");
        var id = XDoTool.GameWindow();
        XDoTool.Focus(id);
        Thread.Sleep(9000);
        XDoTool.Tap("Escape");
        Thread.Sleep(1000);
        XDoTool.Key("F12");
        Thread.Sleep(6000);
        XDoTool.Click(id, 1180, 60);
        Thread.Sleep(1000);
        XDoTool.Key("F12");
        game.Terminate();
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");

        // The paths come from the log lines in the order they were printed, so index 0 is the
        // advert and index 1 is the view after closing it.
        var shots = SavedShot().Matches(stderr).Select(m => PngImage.Load(m.Groups[1].Value)).ToList();
        Assert.Equal(2, shots.Count);
        var (r, g, b) = shots[0][640, 250];
        Assert.True(Math.Abs(r - 51) < 20 && Math.Abs(g - 82) < 20 && Math.Abs(b - 133) < 20, $"no advert card's sky at the centre: {r},{g},{b}");
        Assert.False(PauseWindowTests.ShowsResume(shots[0]), "the pause panel showed through the advert");
        Assert.True(PauseWindowTests.ShowsResume(shots[1]), "closing the advert did not give the pause panel back");
        Assert.Contains("Interstitial revenue paid", stderr);
    }
}
