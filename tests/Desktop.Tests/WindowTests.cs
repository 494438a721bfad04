/*
 * Runs the game as a separate process on built-in test scenes and judges it by what it leaves
 * behind: the exit code, screenshots and prefs.json in a temporary data folder. Drawing tests go
 * through Shoot, then look up pixels with Project or MeanColumn. Quitting tests read back the
 * frame number saved under QuitStamp.Key, with a window or headless. The screenshot key tests
 * press real keys through XDoTool while the game runs.
 */
using System.Numerics;
using System.Text.Json;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Desktop.Tests;

/// <summary>The real window under a display: what it draws, where, and how it quits.</summary>
public class WindowTests
{
    /// <summary>
    /// The caller owns the data folder and must keep it alive until the image is loaded. The exit
    /// code is checked first, so a crash is reported with the game's error output and not as a
    /// missing picture.
    /// </summary>
    static PngImage Shoot(TempFolder data, string scene, params string[] more)
    {
        var shot = data.File("shot.png");
        var (code, _, stderr) = GameProcess.Run(true, ["--test-scene", scene, "--frames", "10", "--screenshot", shot, "--data-dir", data.Path, .. more]);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        return PngImage.Load(shot);
    }

    /// <summary>Where a world point lands on screen for the primitives scene's camera (looking down +z).</summary>
    static (int x, int y) Project(Vector3 p, int width, int height)
    {
        // Only meaningful for points in front of the camera, where d.Z is above zero.
        var d = p - PrimitivesScene.CameraPosition;
        // Half the view height at distance 1, for a vertical view of 60 degrees.
        float t = MathF.Tan(30f * MathX.Deg2Rad);
        // Evaluated left to right in floats, so width / height is not cut to a whole number. A
        // point 2 to the right and 10 ahead at 1280x720 gives nx of about 0.195, which lands in
        // column 764; with no height difference it lands in row 360.
        float nx = d.X / (d.Z * t * width / height), ny = d.Y / (d.Z * t);
        return ((int)((nx + 1) / 2 * width), (int)((1 - ny) / 2 * height));
    }

    /// <summary>
    /// Scaled to 0..1 to match the Color overload below; checks made in byte units multiply by 255
    /// or build their vectors from the raw bytes.
    /// </summary>
    static Vector3 Rgb((byte r, byte g, byte b) p) => new(p.r / 255f, p.g / 255f, p.b / 255f);

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>Lighting scales a lit colour, so compare directions in colour space rather than values.</summary>
    static Color Nearest((byte r, byte g, byte b) pixel, IEnumerable<Color> candidates) =>
        candidates.MaxBy(c => Vector3.Dot(Vector3.Normalize(Rgb(pixel) + new Vector3(1e-4f)), Vector3.Normalize(Rgb(c))));

    [WindowFact]
    public void Each_primitive_is_drawn_in_its_colour_where_it_stands()
    {
        using var data = new TempFolder();
        var image = Shoot(data, BuiltInScenes.Primitives);
        var colours = PrimitivesScene.Row.Select(r => r.color).ToArray();
        foreach (var (shape, position, color) in PrimitivesScene.Row)
        {
            var (x, y) = Project(position, image.Width, image.Height);
            var pixel = image[x, y];
            Assert.True(Nearest(pixel, colours) == color, $"{shape} at ({x}, {y}) shows {pixel}, expected a shade of {color}");
            // Nearest compares direction only, so a nearly black pixel could still pass as the
            // right colour; this asks for more than half the full brightness as well.
            Assert.True(Rgb(pixel).Length() > 0.5f * Rgb(color).Length(), $"{shape} at ({x}, {y}) is too dark: {pixel}");
        }

        var background = Rgb(PrimitivesScene.Background) * 255f;
        // A spot near the corner, expected to be clear of the row of shapes, so it shows the bare
        // background colour.
        var corner = image[5, 5];
        Assert.True(Vector3.Distance(background, new Vector3(corner.r, corner.g, corner.b)) < 3f, $"background shows {corner}");

        // Half-transparent red over unlit white, drawn after it: an even mix.
        var (bx, by) = Project(PrimitivesScene.BlendSpot, image.Width, image.Height);
        var blend = image[bx, by];
        // Red stays at 255 because both layers have it in full; green and blue are half of white's
        // 255, about 128.
        Assert.True(Vector3.Distance(new Vector3(255, 128, 128), new Vector3(blend.r, blend.g, blend.b)) < 4f, $"blend shows {blend}");
    }

    [WindowFact]
    public void What_is_on_the_cameras_right_is_on_the_right_of_the_screen()
    {
        using var data = new TempFolder();
        var image = Shoot(data, BuiltInScenes.Mirror);
        // A mirrored picture would swap the two averages, so each ball is held to its own half.
        Assert.True(MeanColumn(image, MirrorScene.Right) > image.Width / 2, "the ball on the camera's right is drawn on the left");
        Assert.True(MeanColumn(image, MirrorScene.Left) < image.Width / 2, "the ball on the camera's left is drawn on the right");
    }

    static double MeanColumn(PngImage image, Color colour)
    {
        var target = Rgb(colour) * 255f;
        var columns = new List<int>();
        // Every fourth pixel in both directions is enough to place a ball and saves reading the
        // rest.
        for (int y = 0; y < image.Height; y += 4)
            for (int x = 0; x < image.Width; x += 4)
            {
                var p = image[x, y];
                if (Vector3.Distance(target, new Vector3(p.r, p.g, p.b)) < 12f) columns.Add(x);
            }
        // Average throws on an empty list, so a ball that is missing fails here with a clear
        // assertion.
        Assert.NotEmpty(columns);
        return columns.Average();
    }

    [WindowFact]
    public void The_window_opens_at_the_size_asked_for()
    {
        using var data = new TempFolder();
        // Differs from the 1280 pixel width that a run without these options gives, so ignored
        // options would show.
        var image = Shoot(data, BuiltInScenes.Mirror, "--width", "800", "--height", "600");
        Assert.Equal((800, 600), (image.Width, image.Height));
    }

    [WindowFact]
    public void Quits_after_the_frames_asked_for_with_preferences_on_disk() =>
        AssertQuitCleanly(true, 12, "--frames", "12");

    [WindowFact]
    public void A_termination_request_closes_the_window_cleanly() => AssertTerminatedCleanly(window: true);

    /// <summary>
    /// A plain Fact, since a headless run needs no display and should not be skipped for lack of
    /// one.
    /// </summary>
    [Fact]
    public void Headless_runs_the_same_loop_and_quits_the_same_way() =>
        AssertQuitCleanly(false, 7, "--headless", "--frames", "7");

    [Fact]
    public void A_termination_request_stops_a_headless_run_cleanly() => AssertTerminatedCleanly(window: false);

    /// <summary>
    /// The frames value must repeat the --frames argument in args, and a call with window false
    /// must pass --headless itself.
    /// </summary>
    static void AssertQuitCleanly(bool window, int frames, params string[] args)
    {
        using var data = new TempFolder();
        var (code, _, stderr) = GameProcess.Run(window, ["--test-scene", BuiltInScenes.Primitives, "--data-dir", data.Path, .. args]);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.Equal(frames, QuitFrame(data));
    }

    static void AssertTerminatedCleanly(bool window)
    {
        using var data = new TempFolder();
        // No --frames here, so the run is meant to end through the termination request.
        var args = new List<string> { "--test-scene", BuiltInScenes.Primitives, "--data-dir", data.Path, "--verbose" };
        if (!window) args.Add("--headless");
        using var game = GameProcess.Start(window, [.. args]);
        // Gives the process time to start and get past its first frame; a window is allowed longer
        // than a headless run.
        Thread.Sleep(TimeSpan.FromSeconds(window ? 3 : 1.5));
        game.Terminate();
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        // How many frames fit in the wait depends on the machine, so any count above 1 will do.
        Assert.True(QuitFrame(data) > 1, "the quit callbacks did not reach the preferences file");
    }

    /// <summary>
    /// Call only after the game has exited, because the stamp is written on quitting. A missing key
    /// makes GetProperty throw, which also fails the test.
    /// </summary>
    static int QuitFrame(TempFolder data)
    {
        var prefs = data.File("prefs.json");
        Assert.True(File.Exists(prefs), "preferences were not written");
        using var doc = JsonDocument.Parse(File.ReadAllText(prefs));
        return doc.RootElement.GetProperty("int").GetProperty(QuitStamp.Key).GetInt32();
    }

    [WindowFact(Tool = "xdotool")]
    public void F12_saves_a_dated_screenshot_in_the_data_folder()
    {
        using var data = new TempFolder();
        // The frame limit ends the run even if the test never gets as far as asking for it.
        using var game = GameProcess.Start(true, "--test-scene", BuiltInScenes.Mirror, "--data-dir", data.Path, "--frames", "600");
        PressUntilAShotIsSaved(data, "F12");
        game.Terminate();
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        var shots = Shots(data);
        Assert.NotEmpty(shots);
        Assert.All(shots, name => Assert.StartsWith("screenshot-", name));
        Assert.Equal(1280, PngImage.Load(data.File(shots[0])).Width);
    }

    [WindowFact(Tool = "xdotool")]
    public void A_screenshot_key_rebound_in_the_settings_takes_the_screenshots_and_F12_no_longer_does()
    {
        using var data = new TempFolder();
        // Written before the game starts, so the rebinding is there when the settings are read.
        File.WriteAllText(data.File("settings.json"), """{ "keys": { "Screenshot": "P" } }""");
        using var game = GameProcess.Start(true, "--test-scene", BuiltInScenes.Mirror, "--data-dir", data.Path, "--frames", "900");
        // Getting a shot with P first proves that keys arrive; without that, F12 doing nothing
        // would prove nothing.
        PressUntilAShotIsSaved(data, "p");
        // The window has the keyboard now, so F12 reaches it.
        XDoTool.Key("F12");
        Thread.Sleep(400);
        XDoTool.Key("F12");
        Thread.Sleep(400);
        game.Terminate();
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        // Exactly one file means that neither press of F12 added a second.
        var shot = Assert.Single(Shots(data));
        Assert.StartsWith("screenshot-", shot);
    }

    // The window may take a few tries to get the keyboard under Xvfb.
    static void PressUntilAShotIsSaved(TempFolder data, string key)
    {
        var id = XDoTool.GameWindow();
        // Gives up quietly after five tries and leaves the failure to the caller's check on Shots.
        // The pause at the end of each try lets the file appear before the next look.
        for (int attempt = 0; attempt < 5 && Shots(data).Length == 0; attempt++)
        {
            XDoTool.Focus(id);
            XDoTool.Click(id, 40, 40);
            XDoTool.Key(key);
            Thread.Sleep(400);
        }
    }

    /// <summary>
    /// The pattern has no dash, so a wrongly named shot is still listed and then fails the callers'
    /// check for "screenshot-".
    /// </summary>
    static string[] Shots(TempFolder data) => Directory.GetFiles(data.Path, "screenshot*.png").Select(f => Path.GetFileName(f)).ToArray();
}
