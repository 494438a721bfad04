using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Map;

/// <summary>
/// The map camera's zoom, clamped between <see cref="zoomOutMin"/> and <see cref="zoomOutMax"/>; the mouse
/// wheel drives it through the "Mouse ScrollWheel" axis. Remembers where each press lands in the camera's world.
/// </summary>
public class PinchZoom : Component
{
    /// <summary>Orthographic size per notch of the wheel.</summary>
    public float wheelStep = 0.4f;
    public GameObject? playerPosition;
    public MapCamera? mapcamera;
    public Vector3 touchstart;
    public float zoomOutMin = 1f;
    public float zoomOutMax = 8f;
    public bool hasHit;

    public override void OnEnable()
    {
        hasHit = false;
        if (playerPosition == null) return;
        var at = playerPosition.transform.Position;
        transform.Position = new Vector3(at.X, transform.Position.Y, at.Z);
    }

    public override void Update()
    {
        if (Pointer.DownThisFrame && mapcamera != null)
        {
            var screen = UiScreenPoint(Pointer.Position);
            touchstart = mapcamera.ScreenToWorldPoint(screen);
            Debug.Log($"map camera: pressed at {screen}");
        }
        float wheel = VirtualInput.GetAxis(InputAxes.MouseScrollWheel);
        if (wheel != 0f) Zoom(wheel * wheelStep);
    }

    /// <summary>A positive step zooms in.</summary>
    public void Zoom(float increament)
    {
        if (mapcamera == null) return;
        mapcamera.orthographicSize = Math.Clamp(mapcamera.orthographicSize - increament, zoomOutMin, zoomOutMax);
    }

    static Vector2 UiScreenPoint(Vector2 canvasPoint) =>
        World.Current is { } world ? UISystem.For(world).CanvasToScreen(canvasPoint) : canvasPoint;
}
