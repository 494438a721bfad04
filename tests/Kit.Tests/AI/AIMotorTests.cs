/*
 * Checks AIMotor's speed by measuring how far a bare walker travels in one second, with walk, run,
 * sprint and crouch speeds set by the test.
 */
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit.AI;

namespace TowerSweep.Kit.Tests.AI;

public class AIMotorTests : KitFixture
{
    [Theory]
    [InlineData(false, Gait.Walk, false, 1.0f)]
    [InlineData(false, Gait.Run, false, 2.0f)]
    [InlineData(false, Gait.Sprint, false, 3.0f)]
    [InlineData(false, Gait.Run, true, 0.5f)]
    [InlineData(true, Gait.Walk, false, 0.7f)]
    [InlineData(true, Gait.Run, false, 1.4f)]
    [InlineData(true, Gait.Sprint, false, 2.1f)]
    [InlineData(true, Gait.Walk, true, 0.35f)]
    public void The_motor_moves_at_the_speed_of_its_gait_in_either_speed_set(bool strafing, Gait gait, bool crouching, float expected)
    {
        var motor = Spawn(() =>
        {
            var go = new GameObject("Walker");
            go.AddComponent<CharacterController>();
            go.AddComponent<NavigationAgent>();
            return go;
        }, Vector3.Zero).AddComponent<AIMotor>();
        // The strafing set is 0.7 times the free one, so a mix-up shows: sprinting gives 3 or 2.1,
        // and crouching 0.5 or 0.35 whatever the gait.
        foreach (var (set, k) in new[] { (motor.freeSpeed, 1f), (motor.strafeSpeed, 0.7f) })
        {
            set.walkSpeed = 1f * k;
            set.runningSpeed = 2f * k;
            set.sprintSpeed = 3f * k;
            set.crouchSpeed = 0.5f * k;
        }
        motor.isStrafing = strafing;
        motor.isCrouching = crouching;

        motor.MoveTo(new Vector3(0f, 0f, 40f), gait);
        // The first second gets the walker up to speed and is not measured. Even at 3 metres a
        // second it covers about 6 of the 40 metres, so it does not slow for arrival.
        Run(1);
        float from = motor.transform.Position.Z;
        Run(1);

        Assert.Equal(expected, motor.transform.Position.Z - from, 0.05f);
    }
}
