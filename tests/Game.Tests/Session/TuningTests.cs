/*
 * Checks two camera tuning controls, calling their handlers directly as a button or slider would.
 * The first flips a flag on the game manager and names the resulting mode; the second writes a
 * field of view into a camera state found by name. Each test builds the labels and rig it needs.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Session;

public class TuningTests
{
    [Fact]
    public void The_camera_effect_switch_names_the_mode_each_press_left_and_two_presses_return()
    {
        using var floor = SessionFloor.Start("E");
        var label = new GameObject("Camera State Label").AddComponent<Text>();
        floor.game.cameraStateTest = label;

        floor.game.CameraState();
        Assert.True(floor.game.cameraState);
        Assert.Equal("Camera Shake", label.text);
        floor.game.CameraState();

        Assert.False(floor.game.cameraState);
        Assert.Equal("Camera Fov", label.text);
    }

    [Fact]
    public void The_field_of_view_slider_tunes_the_last_camera_state_of_its_name()
    {
        using var floor = SessionFloor.Start("E");
        var rig = new GameObject("Camera Rig").AddComponent<ThirdPersonCamera>();
        rig.cameraStates.Add(new CameraState("Aiming", 50f));
        // Two states share the name with different values, so the test can tell which one is
        // tuned: this one becomes 38.5 and the first stays at 50.
        rig.cameraStates.Add(new CameraState("Aiming", 45f));
        var slider = new GameObject("FOV Slider");
        // Kept inactive until its fields are filled, so the component wakes with its state name
        // and rig set.
        slider.SetActive(false);
        var control = slider.AddComponent<ChangeCameraFOV>();
        control.fovStateName = "Aiming";
        control.cameraRig = rig;
        control.cameraFOVText = new GameObject("FOV Label").AddComponent<Text>();
        slider.SetActive(true);

        control.ChangeCamerFOV(38.5f);

        Assert.Same(rig.cameraStates[^1], control.currentState);
        Assert.Equal(38.5f, rig.cameraStates[^1].fieldOfView);
        Assert.Equal(50f, rig.cameraStates[^2].fieldOfView);
        Assert.Equal("38.5", control.cameraFOVText.text);
    }
}
