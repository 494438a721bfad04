using TowerSweep.Engine;

namespace TowerSweep.Game.Hub;

/// <summary>One leaf of a sliding door: where it rests closed and open, in its parent's space.</summary>
public class Door
{
    public string name = "";
    public Transform? door;
    public Vector3 startPosition;
    public Vector3 endPosition;
    /// <summary>Where the current slide goes.</summary>
    public Vector3 targetPosition;
}
