namespace TowerSweep.Engine.Rendering;

/// <summary>
/// The light that reaches every surface and the colour behind everything. Scene builders set both for
/// their kind of place; a run starts at dusk.
/// </summary>
public static class RenderSettings
{
    public static Color ambientLight = DuskAmbient;
    public static Color backgroundColor = DuskSky;

    const float Unit = 1f / 255f;
    static Color DuskAmbient => new(92 * Unit, 84 * Unit, 110 * Unit);
    static Color DuskSky => new(38 * Unit, 36 * Unit, 58 * Unit);

    /// <summary>A street at dusk: violet shadows under a dark sky.</summary>
    public static void UseDusk()
    {
        ambientLight = DuskAmbient;
        backgroundColor = DuskSky;
    }

    /// <summary>Office interiors: even, neutral fill light and a dark grey beyond the walls.</summary>
    public static void UseInterior()
    {
        ambientLight = new Color(118 * Unit, 116 * Unit, 112 * Unit);
        backgroundColor = new Color(30 * Unit, 31 * Unit, 34 * Unit);
    }
}
