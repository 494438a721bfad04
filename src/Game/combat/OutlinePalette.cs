using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The scan pulse's colours: cyan, or with the colour-blind setting a bright yellow that stays apart
/// from the enemies' reds by lightness for red-green and blue-yellow colour blindness alike.
/// </summary>
public static class OutlinePalette
{
    public static readonly Color Cyan = new(0.1f, 0.95f, 1f);
    public static readonly Color SafeYellow = new(0.94f, 0.89f, 0.26f);

    public static Color Line => Settings.Settings.Current.colourBlindSafe ? SafeYellow : Cyan;

    /// <summary>Gives the renderer's fill and every live outline the current colour.</summary>
    public static void Paint(OutlineRenderer renderer)
    {
        var line = Line;
        renderer.fillColor = line;
        var outlines = Outline.Active;
        for (int i = 0; i < outlines.Count; i++) outlines[i].color = line;
    }
}
