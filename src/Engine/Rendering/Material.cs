namespace TowerSweep.Engine.Rendering;

/// <summary>
/// How a surface looks: its colour (alpha below one draws it see-through), a glow added on top of the
/// lighting, and an unlit flag for effects that should keep their colour in any light. A value: changing
/// one renderer's material never touches another's.
/// </summary>
public readonly record struct Material(Color color, Color emissive, bool unlit)
{
    public Material(Color color) : this(color, Color.black, false) { }

    public bool transparent => color.a < 1f;

    public static Material Lit(Color color) => new(color);

    public static Material Unlit(Color color) => new(color, Color.black, true);

    public Material WithColor(Color value) => this with { color = value };

    public Material WithEmissive(Color value) => this with { emissive = value };
}
