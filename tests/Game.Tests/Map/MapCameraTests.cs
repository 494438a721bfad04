/*
 * Tests two camera components by building them by hand in a host started with default options,
 * then sending pointer events and stepping frames. Input takes effect only when a step runs, so
 * each press or drag is followed by one before anything is read.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Map;

namespace TowerSweep.Game.Tests.Map;

/// <summary>The map screen's cameras beyond what the menu's stories reach: the panning camera, and a press seen by the map camera.</summary>
public class MapCameraTests
{
    [Fact]
    public void The_panning_camera_moves_against_the_finger_along_its_own_axes_only_while_it_is_held()
    {
        using var host = GameHost.Start();
        var cam = new GameObject("Pan Camera");
        // A quarter turn keeps the camera's right and forward off the world's own, so panning
        // along world axes would fail the check.
        cam.transform.Rotation = MathX.Euler(0f, 90f, 0f);
        cam.AddComponent<CameraMovement>().panSpeed = 2f;

        host.PointerDown(new Vector2(500f, 500f));
        host.Step();
        host.PointerDrag(new Vector2(530f, 520f));
        host.Step();
        var moved = cam.transform.Position;
        host.PointerUp(new Vector2(530f, 520f));
        // Steps after the release must add nothing to the position noted above.
        host.Step(5);

        // The drag is 30 across and 20 up; each is scaled by the pan speed of 2 and one frame's
        // time, then negated.
        float step = 2f * (float)host.Options.FrameTime;
        var expected = cam.transform.Right * (-30f * step) + cam.transform.Forward * (-20f * step);
        Assert.True(Vector3.Distance(expected, moved) < 1e-4f, $"moved to {moved}, expected {expected}");
        Assert.Equal(moved, cam.transform.Position);
    }

    [Fact]
    public void The_map_camera_starts_over_the_player_s_spot_and_notes_each_press_in_its_world()
    {
        using var host = GameHost.Start();
        var spot = new GameObject("Player Spot");
        spot.transform.Position = new Vector3(3f, 0f, -2f);
        var go = new GameObject("Map Camera");
        go.transform.Position = new Vector3(0f, 20f, 0f);
        go.transform.Rotation = MathX.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<MapCamera>();
        camera.orthographicSize = 4f;
        // The object is off while the fields are filled in, so that its start-up finds the camera
        // and the spot when it is switched on again.
        go.SetActive(false);
        var zoom = go.AddComponent<PinchZoom>();
        zoom.mapcamera = camera;
        zoom.playerPosition = spot;
        zoom.hasHit = true;
        go.SetActive(true);
        // Only X and Z come from the spot; the camera keeps its height of 20.
        Assert.Equal(new Vector3(3f, 20f, -2f), go.transform.Position);
        Assert.False(zoom.hasHit);

        var canvasCentre = host.Ui.CanvasSize / 2f;
        // A quarter of the canvas above its centre is half way to the top edge. With an
        // orthographic size of 4 that is 2 units along the camera's up.
        host.PointerDown(canvasCentre + new Vector2(0f, host.Ui.CanvasSize.Y / 4f));
        host.Step();

        Assert.True(Vector3.Distance(go.transform.Position + go.transform.Up * 2f, zoom.touchstart) < 1e-3f, $"pressed at {zoom.touchstart}");
        Assert.Single(host.Log, l => l.StartsWith("map camera: pressed at", StringComparison.Ordinal));
    }
}
