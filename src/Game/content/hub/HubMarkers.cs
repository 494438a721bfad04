using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Building;
using static TowerSweep.Game.Content.Building.OfficeKit;

namespace TowerSweep.Game.Content.Hub;

/// <summary>
/// The hub's way-markers in the marker green: a glowing column over a floor ring (one unit wide and
/// tall, scaled by each spot it stands on) and an arrow above it pointing along local +x.
/// </summary>
public static class HubMarkers
{
    static readonly Color Green = OfficePalette.Marker;

    public static readonly Template EntranceMarker = new("Suit Up Entrance Marker", parent =>
    {
        var root = new GameObject("Entrance Marker", parent);
        Shape(root.transform, "Glow Column", PrimitiveShape.Cylinder, new Vector3(0f, 0.5f, 0f), Vector3.One, new Material(Green.WithAlpha(0.15f), Green * 0.5f, true));
        Shape(root.transform, "Floor Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.15f, 0.03f, 1.15f), new Material(Green.WithAlpha(0.6f), Green, true));
        return root;
    });

    public static readonly Template Arrow = new("Suit Up Arrow", parent =>
    {
        var root = new GameObject("Arrow", parent);
        // Raised and tipped up towards where it points, so a camera behind the player sees its face, not its edge.
        var tilt = new GameObject("Arrow Tilt", root.transform);
        tilt.transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        tilt.transform.LocalRotation = MathX.Euler(0f, 0f, 60f);
        var material = new Material(Green.WithAlpha(0.85f), Green, true);
        Shape(tilt.transform, "Arrow Shaft", PrimitiveShape.Box, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.03f, 0.18f), material);
        var head = Shape(tilt.transform, "Arrow Head", PrimitiveShape.Cone, new Vector3(0.4f, 0f, 0f), new Vector3(0.03f, 0.3f, 0.45f), material);
        // A cone points up; rolled onto its side it lies flat and points along +x.
        head.transform.LocalRotation = MathX.Euler(0f, 0f, -90f);
        return root;
    });

    /// <summary>A spot on the floor for a marker, facing +z; the exit's stays hidden until the suit-up.</summary>
    public static Transform Spot(Transform parent, string name, Vector3 at, bool shown = true)
    {
        var spot = new GameObject(name, parent);
        spot.transform.Position = at;
        spot.SetActive(shown);
        return spot.transform;
    }
}
