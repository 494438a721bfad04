namespace TowerSweep.Engine.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>A bar filling from the left or right edge.</summary>
    Horizontal,
    /// <summary>A bar filling from the bottom or top edge.</summary>
    Vertical,
    /// <summary>A pie filling around the centre from one edge's midpoint.</summary>
    Radial360,
}
