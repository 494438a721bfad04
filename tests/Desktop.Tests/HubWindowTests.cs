namespace TowerSweep.Desktop.Tests;

/// <summary>The window a fresh install opens: the hub, in 3D, with its first objective.</summary>
public class HubWindowTests
{
    [WindowFact]
    public void A_fresh_install_opens_on_the_corridor_with_the_first_objective()
    {
        using var data = new TempFolder();
        var shot = data.File("shot.png");
        var (code, _, stderr) = GameProcess.Run(true, ["--frames", "40", "--screenshot", shot, "--data-dir", data.Path]);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        var image = PngImage.Load(shot);

        // The objective's gold words across the top; the officer's uniform and the corridor's runner below.
        int gold = Count(image, 320, 60, 960, 120, p => p.r > 200 && p.g is > 150 and < 225 && p.b < 110);
        int navy = Count(image, 440, 380, 840, 680, p => p.b > p.r + 20 && p.b > p.g + 10 && p.b < 120);
        Assert.True(gold > 300, $"{gold} gold pixels where the objective should read");
        Assert.True(navy > 3000, $"{navy} navy pixels where the officer and the corridor's runner should show");
    }

    static int Count(PngImage image, int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(image[x, y])) n++;
        return n;
    }
}
