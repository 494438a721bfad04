using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Map;

/// <summary>
/// The orthographic camera over the map: <see cref="orthographicSize"/> is half the height of what it
/// sees, and the map picture is drawn at the scale that size gives, full size at <see cref="fullViewSize"/>.
/// </summary>
public class MapCamera : Component
{
    public float orthographicSize = 5f;
    /// <summary>The size at which the map is drawn at its own scale; smaller sizes zoom in.</summary>
    public float fullViewSize = 5f;
    public RectTransform? map;

    /// <summary>Where a screen point (pixels, origin bottom left) lies in the camera's world, on its view plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint)
    {
        float unitsPerPixel = 2f * orthographicSize / Math.Max(Screen.Height, 1);
        var offset = (screenPoint - new Vector2(Screen.Width, Screen.Height) / 2f) * unitsPerPixel;
        var t = transform;
        return t.Position + t.Right * offset.X + t.Up * offset.Y;
    }

    public override void LateUpdate()
    {
        if (map == null || orthographicSize <= 0f) return;
        float scale = fullViewSize / orthographicSize;
        if (map.transform.LocalScale.X != scale) map.transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
