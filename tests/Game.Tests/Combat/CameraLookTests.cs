/*
 * Starts a bare floor with a given controls settings file, or none, and checks how far one drag
 * and one axis reading turn the camera rig. The file is written before the host starts, and the
 * yaw and pitch read after the first step are the baseline for the expected turn.
 */
using TowerSweep.Engine.Input;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Combat;

public class CameraLookTests
{
    [Theory]
    [InlineData(null, 1f, 1f, false)]
    [InlineData("{ \"lookSensitivity\": 2, \"invertY\": true }", 2f, -1f, false)]
    [InlineData("{ \"lookSensitivity\": 0.5 }", 0.5f, 1f, false)]
    [InlineData("{ \"lookSensitivity\": 2, ", 1f, 1f, true)]
    [InlineData("{ \"lookSensitivity\": -3 }", 1f, 1f, true)]
    [InlineData("[1, 2]", 1f, 1f, true)]
    public void A_drag_on_the_right_and_the_look_axes_turn_the_camera_by_the_saved_sensitivity(string? file, float sensitivity, float pitchSign, bool logged)
    {
        using var folder = new TempFolder();
        if (file is not null) File.WriteAllText(folder.File(ControlsSettings.FileName), file);
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes, DataFolder = folder.Path });
        var rig = KitTemplates.CameraRig().GetComponent<ThirdPersonCamera>()!;
        ControlsHud.PlaceWalking(rig);
        host.Step();
        float yaw = rig.yaw, pitch = rig.pitch;

        host.PointerDown(new(1500f, 500f));
        host.PointerDrag(new(1600f, 550f));
        host.Step();
        host.PointerUp(new(1600f, 550f));
        // The axis is up for a single step, so its 4 counts once.
        VirtualInput.SetAxis("Mouse X", 4f);
        host.Step();
        VirtualInput.SetAxis("Mouse X", 0f);
        host.Step();

        // At sensitivity 2 the yaw grows by (15 + 4) * 2 = 38, and the inverted pitch rises by 7.5
        // * 2 = 15. A rejected file gives the turn of sensitivity 1 and one log line.
        Assert.Equal(yaw + (100f * 0.15f + 4f) * sensitivity, rig.yaw, 3);
        Assert.Equal(pitch - 50f * 0.15f * sensitivity * pitchSign, rig.pitch, 3);
        Assert.Equal(logged ? 1 : 0, host.Log.Count(l => l.Contains(ControlsSettings.FileName)));
    }
}
