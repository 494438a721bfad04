using System.Numerics;
using System.Text.Json;
using TowerSweep.Desktop.Audio;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Engine;

namespace TowerSweep.Desktop.Tests;

/// <summary>The interface in the real window: where each kind of element is drawn, and a player's clicks and keys reaching the game.</summary>
public class UiWindowTests
{
    /// <summary>Hides every sound device from the game, as on a build machine.</summary>
    static readonly Dictionary<string, string> NoSound = new()
    {
        ["PULSE_SERVER"] = "unix:/nonexistent/towersweep-no-sound",
        ["ALSA_CONFIG_PATH"] = "/nonexistent/towersweep-no-sound",
        ["JACK_NO_START_SERVER"] = "1",
    };

    sealed record Shot(PngImage Image, string Log)
    {
        float Scale => Image.Width / 1920f;

        /// <summary>The pixel at a canvas point (canvas origin at the bottom left).</summary>
        public Vector3 At(Vector2 canvas) => Rgb(Image[(int)(canvas.X * Scale), (int)(Image.Height - canvas.Y * Scale)]);

        public Vector3 At((Vector2 centre, Vector2 size) box, float u, float v) =>
            At(box.centre + new Vector2((u - 0.5f) * box.size.X, (v - 0.5f) * box.size.Y));

        public int Count((Vector2 centre, Vector2 size) box, Func<Vector3, bool> test)
        {
            int n = 0;
            for (float u = 0.02f; u < 1f; u += 0.02f)
                for (float v = 0.05f; v < 1f; v += 0.05f)
                    if (test(At(box, u, v))) n++;
            return n;
        }
    }

    static Vector3 Rgb((byte r, byte g, byte b) p) => new(p.r, p.g, p.b);

    static Vector3 Rgb(Color c) => new Vector3(c.r, c.g, c.b) * 255f;

    static bool Near(Vector3 pixel, Color expected, float within = 12f) => Vector3.Distance(pixel, Rgb(expected)) < within;

    static Shot Shoot(int width, int height)
    {
        using var data = new TempFolder();
        var shot = data.File("ui.png");
        using var game = GameProcess.Start(NoSound, true, "--test-scene", BuiltInScenes.Ui, "--frames", "8", "--screenshot", shot,
            "--data-dir", data.Path, "--width", width.ToString(), "--height", height.ToString(), "--verbose");
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        return new Shot(PngImage.Load(shot), stderr);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Each_kind_of_element_is_drawn_where_it_stands(int width, int height)
    {
        var s = Shoot(width, height);
        string Say(Vector3 p) => $"{p} at {width}x{height}";

        // Half a bar from the left; a quarter pie clockwise from the top: the top-right quarter.
        Assert.True(Near(s.At(UiScene.Bar, 0.25f, 0.5f), UiScene.BarColor), Say(s.At(UiScene.Bar, 0.25f, 0.5f)));
        Assert.True(Near(s.At(UiScene.Bar, 0.75f, 0.5f), UiScene.Background), Say(s.At(UiScene.Bar, 0.75f, 0.5f)));
        Assert.True(Near(s.At(UiScene.Pie, 0.75f, 0.75f), UiScene.PieColor), Say(s.At(UiScene.Pie, 0.75f, 0.75f)));
        foreach (var (u, v) in new[] { (0.25f, 0.75f), (0.25f, 0.25f), (0.75f, 0.25f) })
            Assert.True(Near(s.At(UiScene.Pie, u, v), UiScene.Background), Say(s.At(UiScene.Pie, u, v)));

        // The label: white glyphs in its box, a fair share of it but far from all.
        int white = s.Count(UiScene.Label, p => p.X > 200 && p.Y > 200 && p.Z > 200);
        Assert.InRange(white, 60, 600);

        // The locked button is the same blue, dimmed; a picture shows its own gold; an unknown one the checker.
        var play = s.At(UiScene.PlayButton, 0.1f, 0.5f);
        var locked = s.At(UiScene.LockedButton, 0.1f, 0.5f);
        Assert.True(Near(play, UiScene.ButtonColor, 20f), Say(play));
        Assert.True(locked.Length() < 0.7f * play.Length(), $"locked {locked} is not dimmer than {play}");
        var star = s.At(UiScene.Star, 0.5f, 0.5f);
        Assert.True(star.X > 200 && star.Y > 150 && star.Z < 150, Say(star));
        Assert.True(s.Count(UiScene.Unknown, p => p.X > 200 && p.Y < 60 && p.Z > 200) > 20, "no magenta placeholder");
        Assert.Single(s.Log.Split('\n'), line => line.Contains(UiScene.UnknownSprite));
        Assert.True(Near(s.At(UiScene.Flipped, 0.5f, 0.5f), UiScene.FlippedColor), "a mirrored image is not drawn");
        var rim = s.At(UiScene.Outlined.centre + new Vector2(UiScene.Outlined.size.X / 2f + UiScene.OutlineWidth / 2f, 0f));
        Assert.True(Near(rim, UiScene.OutlineColor), $"outline {Say(rim)}");
        Assert.True(Near(s.At(UiScene.Outlined, 0.5f, 0.5f), UiScene.ButtonColor), "the outlined picture is hidden by its outline");

        // The spotlight: the patch shows through the hole, dimmed around it, and darker than the background beyond.
        Assert.True(Near(s.At(UiScene.Hole, 0.5f, 0.5f), UiScene.PatchColor), Say(s.At(UiScene.Hole, 0.5f, 0.5f)));
        var dimmed = s.At(UiScene.Patch, 0.05f, 0.5f);
        Assert.True(Vector3.Distance(dimmed, Rgb(UiScene.PatchColor) * 0.25f) < 12f, Say(dimmed));
        var beyond = s.At(UiScene.Overlay, 0.02f, 0.5f);
        Assert.True(beyond.Length() < 0.5f * Rgb(UiScene.Background).Length(), Say(beyond));
    }

    [WindowFact(Tool = "xdotool")]
    public void Clicks_keys_and_the_right_button_reach_the_game()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(NoSound, true, "--test-scene", BuiltInScenes.Ui, "--data-dir", data.Path, "--frames", "1200");
        var id = XDoTool.GameWindow();
        Thread.Sleep(500);
        XDoTool.Focus(id);
        // Held down, the button shows pressed in a screenshot taken meanwhile; lifted over it, it clicks.
        int px = Pixel(UiScene.PlayButton.centre.X - 0.4f * UiScene.PlayButton.size.X), py = 720 - Pixel(UiScene.PlayButton.centre.Y);
        XDoTool.Run("mousemove", "--window", id, px.ToString(), py.ToString());
        XDoTool.Run("mousedown", "1");
        Thread.Sleep(200);
        XDoTool.Key("F12");
        Thread.Sleep(300);
        XDoTool.Run("mouseup", "1");
        Thread.Sleep(100);
        XDoTool.Click(id, Pixel(UiScene.LockedButton.centre.X), 720 - Pixel(UiScene.LockedButton.centre.Y));
        // A quick click, press and lift in one frame, clicks too; a quick right click does not.
        XDoTool.QuickClick(id, px, py);
        XDoTool.QuickClick(id, px, py, button: 3);
        XDoTool.Key("w");
        XDoTool.Key("Escape");
        // Turning: the right button held anywhere, then the left one dragged over an empty spot of the right half.
        Drag(id, 3, 900, 200);
        Drag(id, 1, 1000, 650);
        Thread.Sleep(300);
        game.Terminate();
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");

        var held = Directory.GetFiles(data.Path, "screenshot-*.png").Single();
        var (r, g, b) = PngImage.Load(held)[px, py];
        var pressed = new Vector3(r, g, b);
        Assert.True(pressed.Length() < 0.85f * Rgb(UiScene.ButtonColor).Length(), $"the held button shows {pressed}, not pressed");
        Assert.True(pressed.Z > 2f * pressed.X, $"the held button shows {pressed}, not a shade of its blue");

        using var prefs = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json")));
        var root = prefs.RootElement;
        Assert.Equal(2, root.GetProperty("int").GetProperty(UiScene.ClicksKey).GetInt32());
        Assert.Equal(1, root.GetProperty("int").GetProperty(UiScene.PausesKey).GetInt32());
        Assert.Equal("1", root.GetProperty("float").GetProperty(UiScene.VerticalKey).GetString());
        float look = float.Parse(root.GetProperty("float").GetProperty(UiScene.LookKey).GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // Two drags of 100 pixels of a 1280-wide window: 300 canvas units.
        Assert.InRange(look, 0.6f * 300 * Input.InputReader.DegreesPerCanvasUnit, 1.4f * 300 * Input.InputReader.DegreesPerCanvasUnit);
    }

    static void Drag(string window, int button, int x, int y)
    {
        XDoTool.Run("mousemove", "--window", window, x.ToString(), y.ToString());
        XDoTool.Run("mousedown", button.ToString());
        for (int i = 1; i <= 5; i++)
        {
            Thread.Sleep(40);
            XDoTool.Run("mousemove", "--window", window, (x + 20 * i).ToString(), y.ToString());
        }
        Thread.Sleep(40);
        XDoTool.Run("mouseup", button.ToString());
    }

    static int Pixel(float canvas) => (int)(canvas * 1280 / 1920f);

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silently_and_says_so_once()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(NoSound, true, "--test-scene", BuiltInScenes.Ui, "--data-dir", data.Path, "--frames", "5", "--verbose");
        var (code, _, stderr) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.Single(stderr.Split('\n'), line => line.Contains("sound:"));
        Assert.Contains(AudioOutput.NoDeviceMessage, stderr);
    }
}
