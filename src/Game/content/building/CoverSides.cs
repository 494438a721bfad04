namespace TowerSweep.Game.Content.Building;

/// <summary>Which faces of an obstacle get a cover line: its two long faces, only its front (local +z) when its back is to a wall, or all four.</summary>
public enum CoverSides
{
    Both,
    Front,
    Around,
}
