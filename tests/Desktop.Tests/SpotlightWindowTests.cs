namespace TowerSweep.Desktop.Tests;

/// <summary>The tutorial's spotlight in the real window: the screen dimmed, the control it points at clear in its own shape.</summary>
public class SpotlightWindowTests
{
    /// <summary>Window pixels at 1280 × 720: the map's area button (a rounded button) and the header's home button.</summary>
    const int AreaLeft = 980, AreaTop = 630, AreaRight = 1247, AreaBottom = 703;
    const int HomeX = 30, HomeY = 40;

    [WindowFact]
    public void A_fresh_install_s_map_is_dimmed_but_for_the_area_button_whose_rounded_corners_stay_dimmed()
    {
        using var data = new TempFolder();
        var fresh = Shoot(data, "fresh.png", prefs: null);
        var past = Shoot(data, "past.png", "{\"int\":{\"isMapTutorialFirstTime\":1,\"isGamplayTutorialFirstTime\":1}}");

        Assert.True(Brightness(fresh[HomeX, HomeY]) < Brightness(past[HomeX, HomeY]) * 0.45f,
            $"the home button is not dimmed: {fresh[HomeX, HomeY]} against {past[HomeX, HomeY]}");
        var middle = fresh[(AreaLeft + AreaRight) / 2, (AreaTop + AreaBottom) / 2 - 20];
        Assert.True(Brightness(middle) > 400, $"the area button is not clear: {middle}");
        // Inside the button's rectangle, outside its rounded corner: dimmed like the rest.
        var corner = fresh[AreaLeft + 1, AreaTop + 1];
        Assert.True(Brightness(corner) < 160, $"the hole is a rectangle, not the button's shape: {corner}");
    }

    static int Brightness((byte r, byte g, byte b) p) => p.r + p.g + p.b;

    static PngImage Shoot(TempFolder data, string name, string? prefs)
    {
        var folder = Path.Combine(data.Path, Path.GetFileNameWithoutExtension(name));
        Directory.CreateDirectory(folder);
        if (prefs is not null) File.WriteAllText(Path.Combine(folder, "prefs.json"), prefs);
        var shot = data.File(name);
        var (code, _, stderr) = GameProcess.Run(true, "--scene", "1", "--data-dir", folder, "--frames", "60", "--screenshot", shot);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        return PngImage.Load(shot);
    }
}
