/*
 * Builds a fixed heads-up display of images and texts on one canvas, so that every benchmark run
 * has the same interface to draw. Build is the only entry point: it makes the canvas, lays out the
 * single pieces and then a twelve-row list, and calls Bar for the two status bars. All values are
 * written in and nothing here updates them later. Positions belong to a layout whose middle is
 * (960, 540), where the crosshair sits.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// The benchmark's interface: a shooter's heads-up display (health and companion bars, cash, kill counter, joystick, crosshair, pause and reload with its timer, ammunition) over a twelve-row gun
/// list, exactly <see cref="Elements"/> graphics with <see cref="Texts"/> texts and four partial fills.
/// </summary>
internal static class BenchmarkHud
{
    /// <summary>
    /// Build never reads this, so it must be kept in step by hand: 17 images and 3 texts outside
    /// the list, plus 12 rows of 3 images and 2 texts, give 20 + 60 = 80.
    /// </summary>
    public const int Elements = 80;
    /// <summary>
    /// Cash, kills and ammunition, plus a name and a price in each row: 3 + 12 * 2 = 27.
    /// </summary>
    public const int Texts = 27;

    static readonly Color Panel = new(0.05f, 0.07f, 0.12f, 0.7f);
    static readonly Color Gold = Color.FromBytes(236, 186, 58);

    public static void Build()
    {
        var canvas = UiKit.Canvas("HUD");
        Bar(canvas, "Health", new(260, 1020), new Color(0.85f, 0.15f, 0.15f), 0.7f, "icon.health");
        Bar(canvas, "Companion", new(260, 960), Color.FromBytes(62, 150, 76), 0.45f, "icon.health");
        UiKit.Image("Cash Icon", canvas, new(1700, 1030), new(56, 56), Color.white, "icon.cash");
        UiKit.Text("Cash", canvas, new(1800, 1030), new(160, 56), "13 450", 36, Gold, TextAlignment.Left);
        UiKit.Image("Kills Panel", canvas, new(960, 1020), new(300, 70), Panel, "panel");
        UiKit.Text("Kills", canvas, new(960, 1020), new(300, 70), "KILLS 3 / 12", 36, Color.white);
        UiKit.Image("Joystick Base", canvas, new(260, 260), new(300, 300), Color.white, "joystick.base");
        UiKit.Image("Joystick Knob", canvas, new(300, 280), new(130, 130), Color.white, "joystick.knob");
        UiKit.Image("Crosshair", canvas, new(960, 540), new(64, 64), Color.white, "crosshair");
        UiKit.Image("Pause", canvas, new(1840, 900), new(110, 110), new Color(0.2f, 0.24f, 0.34f, 0.85f), "button");
        UiKit.Image("Pause Icon", canvas, new(1840, 900), new(70, 70), Color.white, "icon.pause");
        UiKit.Image("Reload", canvas, new(1700, 200), new(170, 170), new Color(0.2f, 0.24f, 0.34f, 0.85f), "circle");
        // Same centre and size as the disc made just before it, so the partial radial fill covers
        // that disc exactly.
        var timer = UiKit.Image("Reload Timer", canvas, new(1700, 200), new(170, 170), new Color(1f, 1f, 1f, 0.35f), "circle");
        timer.fillMethod = FillMethod.Radial360;
        timer.fillOrigin = FillOrigin.Top;
        timer.fillAmount = 0.6f;
        UiKit.Image("Reload Icon", canvas, new(1700, 200), new(90, 90), Color.white, "icon.reload");
        UiKit.Text("Ammo", canvas, new(1500, 140), new(220, 60), "24 / 90", 40, Color.white, TextAlignment.Right);
        var wave = UiKit.Image("Wave", canvas, new(960, 940), new(300, 16), Gold, "bar");
        wave.fillAmount = 0.33f;

        for (int row = 0; row < 12; row++)
        {
            // Even rows go left and odd ones right, while the integer division gives each pair one
            // height: row 5 lands at (1260, 820 - 2 * 110 = 600). Panels 96 high at a step of 110
            // leave a gap of 14.
            var centre = new Vector2(960 + (row % 2 == 0 ? -300 : 300), 820 - (row / 2) * 110);
            UiKit.Image("Row " + row, canvas, centre, new(560, 96), Panel, "panel");
            // Five icons serve twelve rows, so row 5 starts again at the pistol.
            UiKit.Image("Row Gun " + row, canvas, centre - new Vector2(190, 0), new(160, 80), Color.white, Guns[row % Guns.Length]);
            UiKit.Text("Row Name " + row, canvas, centre + new Vector2(40, 16), new(260, 40), "GUN " + (row + 1), 30, Color.white, TextAlignment.Left);
            UiKit.Image("Row Cash " + row, canvas, centre + new Vector2(0, -20), new(30, 30), Color.white, "icon.cash");
            // Prices run from 1250 to 15000; the invariant culture keeps the text the same on
            // every machine.
            UiKit.Text("Row Price " + row, canvas, centre + new Vector2(120, -20), new(200, 34), ((row + 1) * 1250).ToString(System.Globalization.CultureInfo.InvariantCulture), 26, Gold, TextAlignment.Left);
        }
    }

    static readonly string[] Guns = ["gun.pistol", "gun.smg", "gun.rifle", "gun.shotgun", "gun.sniper"];

    static void Bar(Canvas canvas, string name, Vector2 centre, Color color, float fill, string icon)
    {
        // Three images per call, which the element count relies on. The fill is 8 units smaller
        // each way, leaving a rim of 4 around it.
        UiKit.Image(name + " Back", canvas, centre, new(400, 40), Panel, "bar");
        UiKit.Image(name + " Fill", canvas, centre, new(392, 32), color, "bar").fillAmount = fill;
        UiKit.Image(name + " Icon", canvas, centre - new Vector2(230, 0), new(48, 48), Color.white, icon);
    }
}
