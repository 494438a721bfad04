/*
 * Runs the built game in a window on a temporary data folder and reads its screenshots to see
 * whether a notice is showing. NoticeArea looks where NoticeOverlay's own constants place the box,
 * counting near-white pixels as text and sampling the box's shade. One test starts from a damaged
 * save, another presses F12 in the running game and compares the capture with the last frame. The
 * final test needs no window and checks only how screenshot names are chosen.
 */
using TowerSweep.Desktop.Rendering;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;

namespace TowerSweep.Desktop.Tests;

/// <summary>What the player is told on screen when a file of theirs was set aside, could not be written, or was saved.</summary>
public class NoticeOverlayTests
{
    /// <summary>White text pixels in the notice's place at the bottom centre, and how dark the box's bottom padding is there.</summary>
    static (int text, float boxShade) NoticeArea(PngImage image)
    {
        float em = NoticeOverlay.TextPixels(image.Height);
        int bottom = (int)(image.Height - em * NoticeOverlay.BottomMarginShare);
        int text = 0;
        // The scan covers the middle half of the width and four text heights above the box's
        // bottom edge.
        for (int y = bottom - (int)(4 * em); y < bottom; y++)
            for (int x = image.Width / 4; x < 3 * image.Width / 4; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 200 && g > 200 && b > 200) text++;
            }
        // Two pixels above the bottom edge lies padding, so no letter brightens the sample.
        var (pr, pg, pb) = image[image.Width / 2, bottom - 2];
        return (text, (pr + pg + pb) / 3f);
    }

    /// <summary>
    /// The background's parts run from 0 to 1, so the mean is scaled to the 0 to 255 of image
    /// pixels.
    /// </summary>
    static float BackgroundShade => (PrimitivesScene.Background.r + PrimitivesScene.Background.g + PrimitivesScene.Background.b) / 3f * 255f;

    [WindowFact]
    public void A_damaged_save_is_told_on_screen_and_its_readable_values_are_kept()
    {
        using var data = new TempFolder();
        // PlayerCash holds text where a number belongs, while PlayerXP is still readable and must
        // survive.
        const string damaged = """{ "int": { "PlayerXP": 40, "PlayerCash": "lots" } }""";
        File.WriteAllText(data.File("prefs.json"), damaged);
        var shot = data.File("shot.png");
        var (code, _, stderr) = GameProcess.Run(true, "--test-scene", BuiltInScenes.Primitives, "--frames", "10", "--screenshot", shot, "--data-dir", data.Path);
        Assert.True(code == 0, $"exit {code}: {stderr}");

        var (text, boxShade) = NoticeArea(PngImage.Load(shot));
        Assert.True(text > 100, $"only {text} white pixels where the notice should be");
        Assert.True(boxShade < 0.5f * BackgroundShade, $"the notice's box shows {boxShade}, not darker than the background {BackgroundShade}");
        // Exactly one file was set aside, with the damaged text unchanged.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(data.Path, "prefs.damaged-*.json"))));
        Assert.Contains("\"PlayerXP\": 40", File.ReadAllText(data.File("prefs.json")));
    }

    [WindowFact(Tool = "xdotool")]
    public void F12_is_confirmed_on_screen_after_the_capture()
    {
        using var data = new TempFolder();
        var last = data.File("last.png");
        using var game = GameProcess.Start(true, "--test-scene", BuiltInScenes.Primitives, "--data-dir", data.Path, "--frames", "1200", "--screenshot", last);
        var id = XDoTool.GameWindow();
        string[] Captures() => Directory.GetFiles(data.Path, "screenshot-*.png");
        // A key sent before the window has focus can be lost, so F12 is repeated, but only until a
        // capture exists, because the check below accepts exactly one.
        for (int attempt = 0; attempt < 5 && Captures().Length == 0; attempt++)
        {
            XDoTool.Focus(id);
            XDoTool.Key("F12");
            Thread.Sleep(400);
        }
        // The game must answer the signal with an orderly end: exit code 0 and last.png written.
        game.Terminate();
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");

        // The capture must not contain the notice that announces it; the last frame, taken while
        // the notice is up, must.
        Assert.Equal(0, NoticeArea(PngImage.Load(Assert.Single(Captures()))).text);
        var (text, _) = NoticeArea(PngImage.Load(last));
        Assert.True(text > 100, $"only {text} white pixels where the notice should be after F12");
    }

    [Fact]
    public void Screenshots_taken_within_one_second_get_names_of_their_own()
    {
        using var data = new TempFolder();
        var now = new DateTime(2026, 12, 24, 23, 5, 9);
        var first = ScreenshotWriter.DatedPath(data.Path, now);
        Assert.Equal(data.File("screenshot-20261224-230509.png"), first);
        // DatedPath avoids names already on disk, so a one-byte file is enough to take the first
        // name and push the next call to -2.
        File.WriteAllBytes(first, [0x89]);
        var second = ScreenshotWriter.DatedPath(data.Path, now);
        Assert.Equal(data.File("screenshot-20261224-230509-2.png"), second);
        File.WriteAllBytes(second, [0x89]);
        Assert.Equal(data.File("screenshot-20261224-230509-3.png"), ScreenshotWriter.DatedPath(data.Path, now));
    }
}
