using TowerSweep.Engine;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// The colours of one office floor: neutral walls and floors, wood-brown cover, and one accent that
/// tells the floors apart (carpet runs, partitions, upholstery).
/// </summary>
public readonly record struct OfficePalette(Color wall, Color trim, Color floor, Color carpet, Color wood, Color fabric, Color accent)
{
    public static readonly Color Steel = new(0.62f, 0.65f, 0.69f);
    public static readonly Color DarkSteel = new(0.28f, 0.3f, 0.34f);
    public static readonly Color Glass = new(0.16f, 0.22f, 0.33f);
    public static readonly Color Screen = new(0.1f, 0.11f, 0.13f);
    public static readonly Color Leaf = new(0.24f, 0.45f, 0.22f);
    /// <summary>Markers and zones: bright green and see-through.</summary>
    public static readonly Color Marker = new(0.2f, 1f, 0.35f, 0.4f);
}
