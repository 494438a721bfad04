/*
 * Drives a floor with simulated mouse and key input while a null sink records its sound, then
 * judges the run from what it left behind. Screenshots are requested with F12 at fixed points in
 * the script, and their paths are read back from the game's stderr once it has exited. They are
 * told apart only by their order in that log, so the F12 presses and the names unpacked from the
 * list must change together. Movement is measured as mean pixel change between pairs of shots,
 * against a pair taken while standing still.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace TowerSweep.Desktop.Tests;

/// <summary>A floor played in the real window with the real mouse and keys, seen in its screenshots and heard on a sound device.</summary>
public partial class PlayFloorWindowTests(ITestOutputHelper output)
{
    [GeneratedRegex("screenshot: saved '(.+)'")]
    private static partial Regex SavedShot();

    public sealed class PlayFactAttribute : FactAttribute
    {
        public PlayFactAttribute()
        {
            // The first non-null reason in the chain wins; if all three are null the pattern does
            // not match, Skip stays unset and the test runs.
            if ((TestDisplay.Unavailable ?? NullSink.Unavailable ?? (TestDisplay.OnPath("xdotool") is null ? "xdotool is not installed" : null)) is { } reason)
                Skip = reason;
        }
    }

    [PlayFact]
    public void Dragging_the_joystick_walks_dragging_the_right_half_looks_and_Escape_pauses_with_the_floor_heard_throughout()
    {
        using var sink = new NullSink();
        using var data = new TempFolder();
        // Recording begins before the game starts, and the game gets the sink's environment, so
        // its sound is captured from launch.
        sink.StartRecording();
        using var game = GameProcess.Start(sink.Environment, true, "--scene", "3", "--data-dir", data.Path, "--verbose", "--ads", "none");
        var window = XDoTool.GameWindow();
        XDoTool.Focus(window);
        // The opening shot hands control over.
        Thread.Sleep(9000);

        XDoTool.Key("F12");
        // The second between these two shots gives the view time to change by itself, which sets
        // the idle baseline.
        Thread.Sleep(1000);
        XDoTool.Key("F12");
        // Pushes 140 pixels up. The shot inside whileHeld has to be taken before the button is
        // released, as it is the one KnobChange examines.
        XDoTool.Drag(window, (300, 520), (300, 380), whileHeld: () =>
        {
            Thread.Sleep(800);
            XDoTool.Key("F12");
        });
        XDoTool.Key("F12");
        XDoTool.Drag(window, (900, 300), (1120, 300));
        XDoTool.Key("F12");
        XDoTool.Tap("Escape");
        XDoTool.Key("F12");
        XDoTool.Tap("Escape");
        XDoTool.Key("F12");

        game.Terminate();
        var (code, _, stderr) = game.WaitForExit();
        Thread.Sleep(300);
        var (rms, peak) = sink.StopRecording();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        var shots = SavedShot().Matches(stderr).Select(m => m.Groups[1].Value).ToList();
        // One path for each F12 press; checked before the indexing below, so a lost shot fails
        // here with a clear count.
        Assert.Equal(7, shots.Count);
        var (still, stillLater, held, walked, looked, paused, resumed) = (PngImage.Load(shots[0]), PngImage.Load(shots[1]),
            PngImage.Load(shots[2]), PngImage.Load(shots[3]), PngImage.Load(shots[4]), PngImage.Load(shots[5]), PngImage.Load(shots[6]));

        double idle = WorldChange(still, stillLater), walk = WorldChange(stillLater, walked), look = WorldChange(walked, looked);
        output.WriteLine($"world change: idle {idle:0.0}, walking {walk:0.0}, looking {look:0.0}; knob {KnobChange(stillLater, held):0.0}; sound RMS {rms:0.000}, peak {peak:0.000}");
        // The margin scales with the idle change and adds a floor of 4: an idle change of 2
        // demands more than 10, and a perfectly still view still demands more than 4.
        Assert.True(walk > 3 * idle + 4, $"the joystick drag did not move the view ({walk:0.0} against {idle:0.0} standing still)");
        Assert.True(look > 3 * idle + 4, $"the camera drag did not turn the view ({look:0.0} against {idle:0.0} standing still)");
        double knob = KnobChange(stillLater, held);
        Assert.True(knob > 40, $"the joystick's knob did not follow the drag ({knob:0.0})");
        Assert.True(PauseWindowTests.ShowsResume(paused), "Escape did not pause the floor");
        Assert.False(PauseWindowTests.ShowsResume(resumed), "a second Escape did not resume the floor");
        Assert.True(rms > 0.005, $"the floor was not heard (RMS {rms})");
        Assert.DoesNotContain("Unhandled", stderr);
    }

    /// <summary>Mean colour change across the middle of the view, clear of the panels and notices over it.</summary>
    static double WorldChange(PngImage a, PngImage b) => MeanChange(a, b, 320, 960, 190, 460);

    /// <summary>Mean colour change just above where the drag began, where the floating joystick's knob is pushed to.</summary>
    static double KnobChange(PngImage a, PngImage b) => MeanChange(a, b, 260, 340, 410, 490);

    /// <summary>
    /// Samples every second pixel in both directions, upper bounds excluded, and averages the three
    /// channel differences on a 0 to 255 scale. A pixel that differs by (30, 0, 0) adds 10. The
    /// rectangle must not be empty, or the result is NaN.
    /// </summary>
    static double MeanChange(PngImage a, PngImage b, int x0, int x1, int y0, int y1)
    {
        double sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2, n++)
            {
                var (r0, g0, b0) = a[x, y];
                var (r1, g1, b1) = b[x, y];
                sum += (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1)) / 3.0;
            }
        return sum / n;
    }
}
