namespace TowerSweep.Game.Session;

/// <summary>An enemy's movement speeds, in the kit's speed units.</summary>
public sealed class MovementSpeedType
{
    public float walkSpeed;
    public float runningSpeed;
    public float sprintSpeed;
    public float crouchSpeed;
}
