/*
 * Checks movement relative to the camera and the camera's own framing, orbit, states and shake.
 * Input axes or direct rig calls set things going, simulated time passes, and the resulting
 * positions and angles are compared within tolerances.
 */
using TowerSweep.Engine.Input;
using TowerSweep.Kit.Player;

namespace TowerSweep.Kit.Tests.Player;

public class ThirdPersonTests : KitFixture
{
    [Theory]
    [InlineData(0f, 1f, 0f, 4.6f)]
    [InlineData(0f, 0.35f, 0f, 1.1f)]
    [InlineData(1f, 0f, 90f, 4.6f)]
    [InlineData(0f, 1f, 90f, 4.6f)]
    public void The_axes_walk_or_run_the_player_relative_to_the_camera_and_turn_it_that_way(float horizontal, float vertical, float cameraYaw, float speed)
    {
        var (player, rig) = PlayerWithCamera();
        rig.autoBehindTarget = false;
        rig.yaw = cameraYaw;
        VirtualInput.SetAxis("Horizontal", horizontal);
        VirtualInput.SetAxis("Vertical", vertical);
        // Half a second lets the player reach speed and turn; the distance covered in the next
        // full second then equals its speed.
        Run(0.5);
        var from = player.transform.Position;
        Run(1);

        var moved = player.transform.Position - from;
        // The stick direction is turned by the camera's yaw, so pushing forward with the camera at
        // 90 expects a sideways walk. Normalizing drops the stick's strength, which `speed` checks
        // separately.
        var expected = Vector3.Transform(Vector3.Normalize(new Vector3(horizontal, 0f, vertical)), MathX.Euler(0f, cameraYaw, 0f));
        Assert.Equal(speed, moved.Length(), 0.15f);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), expected) > 0.99f, $"moved along {moved}");
        Assert.True(Vector3.Dot(player.transform.Forward, expected) > 0.99f, "faces where it goes");
    }

    [Fact]
    public void The_camera_frames_the_player_over_the_right_shoulder_and_swings_back_behind_after_orbit_input_rests()
    {
        var (player, rig) = PlayerWithCamera(yaw: 30f);
        Step(30);
        var cam = rig.targetCamera!;
        // Measured in the player's own space, so the offsets hold whatever its yaw, here 30.
        var local = player.transform.InverseTransformPoint(cam.transform.Position);
        Assert.Equal(-3f, local.Z, 0.2f);
        Assert.Equal(1.6f, local.Y, 0.25f);
        Assert.InRange(local.X, 0.3f, 0.7f);
        Assert.Equal(60f, cam.fieldOfView, 0.5f);

        rig.RotateCamera(90f, 0f);
        Run(1);
        // 30 + 90 = 120: the orbit is still held after one second, and four seconds later the yaw
        // is back at the player's 30.
        Assert.Equal(120f, rig.yaw, 1f);
        Run(4);
        Assert.Equal(30f, rig.yaw, 2f);

        rig.ChangeState("Aiming");
        Run(1.5);
        Assert.Equal(rig.FindState("Aiming")!.fieldOfView, cam.fieldOfView, 0.5f);
        rig.Shake(0.3f, 0.5f);
        Assert.True(rig.IsShaking);
        // 0.6 is longer than both values given to the shake, so it must be over.
        Run(0.6);
        Assert.False(rig.IsShaking);
    }
}
