namespace TowerSweep.Kit.AI;

/// <summary>One set of movement speeds in metres per second.</summary>
public sealed class MovementSpeeds
{
    public float walkSpeed = 1.8f;
    public float runningSpeed = 4f;
    public float sprintSpeed = 5.5f;
    public float crouchSpeed = 1.2f;

    public float For(Gait gait, bool crouching) => crouching ? crouchSpeed : gait switch
    {
        Gait.Run => runningSpeed,
        Gait.Sprint => sprintSpeed,
        _ => walkSpeed,
    };
}
