namespace TowerSweep.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (others read as Left), vertical fills Bottom or
/// Top (others read as Bottom); radial fills start at the midpoint of the named edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
