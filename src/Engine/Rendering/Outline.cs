namespace TowerSweep.Engine.Rendering;

/// <summary>
/// Marks a character for the outline renderer: while enabled and <see cref="drawn"/>, the window draws
/// its silhouette with the renderer's line and fill. Removing the component removes the marker.
/// </summary>
public sealed class Outline : Component
{
    static List<Outline> active = new();

    /// <summary>Whether its outline is drawn now (the game switches it off while the character is out of view).</summary>
    public bool drawn = true;
    public Color color = new(1f, 0.25f, 0.2f);

    /// <summary>Enabled outlines of live objects, for the window to draw without searching the scene.</summary>
    public static IReadOnlyList<Outline> Active => active;

    public bool IsDrawn => drawn && IsActiveAndEnabled;

    public override void OnEnable() => active.Add(this);

    public override void OnDisable() => active.Remove(this);
}
