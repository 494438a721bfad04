/*
 * Start parents the object to its target with its world pose kept, so nothing jumps yet, then
 * schedules ChangedPosition, which clears the remaining offset and rotation.
 */
using TowerSweep.Engine;

namespace TowerSweep.Game.Hub;

/// <summary>Moves its object under a target, and a second later onto it exactly.</summary>
public class PositionChanger : Component
{
    const float SnapDelay = 1f;

    public Transform? targetPosition;

    public override void Start()
    {
        if (targetPosition is null)
        {
            Debug.LogError($"'{name}' has no target to move onto");
            return;
        }
        transform.SetParent(targetPosition, worldPositionStays: true);
        Invoke(nameof(ChangedPosition), SnapDelay);
    }

    public void ChangedPosition()
    {
        // Zero is relative to the parent, so a target that moved meanwhile is still met.
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }
}
