using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Combat;

/// <summary>What the display's markers for world points share: the area they keep within, and turning a marker drawn pointing right.</summary>
public static class ScreenMarkers
{
    /// <summary>Canvas units between the screen's edges and an edge marker's centre (left, bottom, right, top), clear of the top row of the display.</summary>
    public static readonly Vector4 DefaultMargins = new(110f, 130f, 110f, 230f);

    public static Rect Area(Vector2 canvas, Vector4 margins) =>
        Rect.MinMax(new Vector2(margins.X, margins.Y), canvas - new Vector2(margins.Z, margins.W));

    /// <summary>Puts a marker at a canvas point (its anchors at the canvas's bottom left), turned to point the given way.</summary>
    public static void Point(Image marker, Vector2 canvasPoint, float degrees)
    {
        marker.rectTransform.anchoredPosition = canvasPoint;
        marker.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathX.Deg2Rad);
    }

    /// <summary>Shows or hides a marker, touching it only when that changes.</summary>
    public static void Show(Image marker, bool show)
    {
        if (marker.gameObject.ActiveSelf != show) marker.gameObject.SetActive(show);
    }
}
