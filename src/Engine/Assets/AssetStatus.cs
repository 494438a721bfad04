/*
 * Tracks a load's outcome; handles start at None, the zero default.
 */
namespace TowerSweep.Engine.Assets;

public enum AssetStatus
{
    /// <summary>Still loading.</summary>
    None,
    Succeeded,
    Failed,
}
