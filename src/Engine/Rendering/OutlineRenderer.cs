namespace TowerSweep.Engine.Rendering;

/// <summary>
/// Renderer-wide outline settings, on the camera that draws the outlines. The game drives the three
/// numbers to flash and fade the outlines; all zero draws nothing.
/// </summary>
public sealed class OutlineRenderer : Component
{
    /// <summary>Width of the outline in pixels at 1080 lines of screen.</summary>
    public float lineThickness = 1f;
    /// <summary>Brightness of the outline: 1 is its colour as set, higher values glow.</summary>
    public float lineIntensity = 1f;
    /// <summary>How much of the silhouette is filled with the fill colour, 0 to 1.</summary>
    public float fillAmount;
    public Color fillColor = new(1f, 0.35f, 0.3f);

    /// <summary>Whether the current settings show anything.</summary>
    public bool IsShowing => (lineThickness > 0f && lineIntensity > 0f) || fillAmount > 0f;

    /// <summary>The renderer on the main camera's object, if it has one.</summary>
    public static OutlineRenderer? OnMainCamera => Camera.main?.GetComponent<OutlineRenderer>();
}
