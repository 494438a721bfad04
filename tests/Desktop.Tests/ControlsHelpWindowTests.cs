namespace TowerSweep.Desktop.Tests;

/// <summary>The controls panel of a floor, opened from the real keyboard.</summary>
public class ControlsHelpWindowTests
{
    [WindowFact(Tool = "xdotool")]
    public void F1_on_a_floor_opens_the_controls_panel()
    {
        using var data = new TempFolder();
        var shot = data.File("last.png");
        using var game = GameProcess.Start(true, "--scene", "3", "--data-dir", data.Path, "--frames", "420", "--screenshot", shot);
        var id = XDoTool.GameWindow();
        Thread.Sleep(500);
        XDoTool.Focus(id);
        XDoTool.Key("F1");
        var (code, _, stderr) = game.WaitForExit();
        Assert.True(code == 0, $"exit {code}: {stderr}");

        // The panel's gold CLOSE button stands below the middle of the window.
        var image = PngImage.Load(shot);
        int gold = 0;
        for (int x = 540; x < 740; x += 2)
            for (int y = 470; y < 530; y += 2)
            {
                var (r, g, b) = image[x, y];
                if (r > 200 && g is > 140 and < 210 && b < 100) gold++;
            }
        Assert.True(gold > 1000, $"only {gold} gold pixels where the panel's close button should be");
    }
}
