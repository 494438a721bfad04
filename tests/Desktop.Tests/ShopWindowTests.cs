/*
 * Opens the shop with a real click, takes two screenshots some time apart and compares a grid of
 * pixels over the stage. One count shows that something is drawn there, the other that it moves.
 * Screenshot hides the wait for the saved file, which is found by watching the data folder.
 */
namespace TowerSweep.Desktop.Tests;

/// <summary>The guns shop in the real window: opened from the map with the mouse, its gun drawn and turning.</summary>
public class ShopWindowTests
{
    /// <summary>Window pixels at 1280 × 720: the map's "GUNS" button, and the middle of the screen where the gun turns.</summary>
    const int OpenX = 827, OpenY = 667;
    /// <summary>
    /// Stepping by 4 in both directions, this area gives 80 × 60 = 4800 samples, which the
    /// thresholds below are counted in.
    /// </summary>
    const int StageLeft = 480, StageRight = 800, StageTop = 220, StageBottom = 460;

    [WindowFact(Tool = "xdotool")]
    public void The_shop_opens_from_the_map_with_its_gun_turning_between_the_list_and_the_statistics()
    {
        using var data = new TempFolder();
        // A returning player's map, past its tutorial.
        File.WriteAllText(data.File("prefs.json"), "{\"int\":{\"isMapTutorialFirstTime\":1,\"isGamplayTutorialFirstTime\":1}}");
        using var game = GameProcess.Start(true, "--scene", "1", "--data-dir", data.Path, "--frames", "1200");
        var id = XDoTool.GameWindow();
        Thread.Sleep(800);
        XDoTool.Focus(id);
        XDoTool.Click(id, OpenX, OpenY);
        Thread.Sleep(500);
        var first = Screenshot(id, data);
        // Time for the gun to turn far enough to change pixels between the two shots.
        Thread.Sleep(700);
        var second = Screenshot(id, data);
        game.Terminate();
        game.WaitForExit();

        // The stage's top left corner stands for the backdrop, so it must stay clear of the gun
        // and the backdrop must be nearly even in colour.
        var backdrop = first[StageLeft, StageTop];
        int gunPixels = 0, moved = 0;
        for (int x = StageLeft; x < StageRight; x += 4)
            for (int y = StageTop; y < StageBottom; y += 4)
            {
                var a = first[x, y];
                var b = second[x, y];
                if (Difference(a, backdrop) > 40) gunPixels++;
                if (Difference(a, b) > 40) moved++;
            }
        Assert.True(gunPixels > 40, $"only {gunPixels} pixels of the stage are not its backdrop");
        Assert.True(moved > 20, $"only {moved} pixels of the stage changed: the gun does not turn");
    }

    /// <summary>
    /// Sum of the channel differences, from 0 to 765; a change of 14 in each channel gives 42 and
    /// passes the limit of 40.
    /// </summary>
    static int Difference((byte r, byte g, byte b) a, (byte r, byte g, byte b) b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);

    /// <summary>
    /// Focuses the window and presses F12 until the folder holds more screenshots than before, up
    /// to ten times with 300 ms each.
    /// </summary>
    static PngImage Screenshot(string window, TempFolder data)
    {
        int before = Directory.GetFiles(data.Path, "screenshot*.png").Length;
        for (int attempt = 0; attempt < 10; attempt++)
        {
            XDoTool.Focus(window);
            XDoTool.Key("F12");
            Thread.Sleep(300);
            var shots = Directory.GetFiles(data.Path, "screenshot*.png").Order().ToArray();
            // The last name in sorted order is taken as the newest, which needs file names that
            // sort in the order they were saved.
            if (shots.Length > before) return PngImage.Load(shots[^1]);
        }
        throw new InvalidOperationException("F12 saved no screenshot");
    }
}
