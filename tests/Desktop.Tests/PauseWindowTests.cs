using System.Numerics;
using System.Text.RegularExpressions;
using TowerSweep.Game.Content.Hud;

namespace TowerSweep.Desktop.Tests;

/// <summary>Pausing a floor in the real window: Escape (or the key it is rebound to), and the window losing focus.</summary>
public partial class PauseWindowTests
{
    /// <summary>The pause panel's RESUME button at 1280 × 720: a strip of its face left of its label.</summary>
    static readonly (int x0, int x1, int y0, int y1) ResumeFace = (495, 560, 390, 435);

    [GeneratedRegex("screenshot: saved '(.+)'")]
    private static partial Regex SavedShot();

    [WindowFact(Tool = "xdotool")]
    public void Escape_pauses_and_resumes_a_floor_and_losing_focus_pauses_it()
    {
        using var data = new TempFolder();
        var shots = ShotsOfFloor(data, () =>
        {
            XDoTool.Tap("Escape");
            XDoTool.Key("F12");
            XDoTool.Tap("Escape");
            XDoTool.Key("F12");
            XDoTool.FocusNothing();
            XDoTool.Key("F12");
        });
        Assert.Equal(3, shots.Count);
        Assert.True(ShowsResume(shots[0]), "Escape did not pause the floor");
        Assert.False(ShowsResume(shots[1]), "a second Escape did not resume the floor");
        Assert.True(ShowsResume(shots[2]), "losing focus did not pause the floor");
    }

    [WindowFact(Tool = "xdotool")]
    public void A_pause_key_rebound_in_the_settings_pauses_and_Escape_no_longer_does()
    {
        using var data = new TempFolder();
        File.WriteAllText(Path.Combine(data.Path, "settings.json"), """{ "keys": { "Pause": "P" } }""");
        var shots = ShotsOfFloor(data, () =>
        {
            XDoTool.Tap("Escape");
            XDoTool.Key("F12");
            XDoTool.Tap("p");
            XDoTool.Key("F12");
        });
        Assert.Equal(2, shots.Count);
        Assert.False(ShowsResume(shots[0]), "Escape paused although the pause key is P");
        Assert.True(ShowsResume(shots[1]), "the rebound key P did not pause the floor");
    }

    // No advert fills, so the pause panel is what the pause shows. Plays floor 2 in the window once its opening shot has handed control over, and returns the F12 screenshots taken.
    static List<PngImage> ShotsOfFloor(TempFolder data, Action play)
    {
        using var game = GameProcess.Start(true, "--scene", "3", "--data-dir", data.Path, "--verbose", "--ads", "none");
        XDoTool.Focus(XDoTool.GameWindow());
        Thread.Sleep(9000);
        play();
        game.Terminate();
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        return SavedShot().Matches(stderr).Select(m => PngImage.Load(m.Groups[1].Value)).ToList();
    }

    internal static bool ShowsResume(PngImage shot)
    {
        var face = new Vector3(HudParts.ButtonColor.r, HudParts.ButtonColor.g, HudParts.ButtonColor.b) * 255f;
        int near = 0, all = 0;
        for (int x = ResumeFace.x0; x < ResumeFace.x1; x += 4)
            for (int y = ResumeFace.y0; y < ResumeFace.y1; y += 4, all++)
            {
                var (r, g, b) = shot[x, y];
                if (Vector3.Distance(new Vector3(r, g, b), face) < 30f) near++;
            }
        return near > all * 0.9;
    }
}
