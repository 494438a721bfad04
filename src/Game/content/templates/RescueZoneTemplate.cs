/*
 * Builds the spot where the rescue touch happens: a root carrying the trigger box and the
 * HostageRescueZoneTrigger, with two cylinders under it that are only there to be seen. Template
 * hands the parent to Build, which measures every part from the root. Shape, which makes the
 * cylinders, also serves PickupTemplates for the disc under its items.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// The hostage rescue zone: a translucent bright-green pad with a faint column over it, and the trigger
/// volume that the player's rescue marker enters. Its origin sits on the floor.
/// </summary>
public static class RescueZoneTemplate
{
    public const string Address = "Hostage Rescue Zone";
    public const float Width = 3f;

    static readonly Color Green = new(0.2f, 1f, 0.35f, 0.45f);

    public static readonly Template Template = new(Address, Build);

    static GameObject Build(Transform? parent)
    {
        var root = new GameObject(Address, parent) { layer = KitLayers.Trigger };
        var volume = root.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(Width, 2f, Width);
        // Half the height of 2, so the box runs from the root's level to 2 above it. The rescue
        // marker, 0.9 above its own parent with radius 0.3, spans 0.6 to 1.2.
        volume.center = new Vector3(0f, 1f, 0f);

        var trigger = root.AddComponent<HostageRescueZoneTrigger>();
        trigger.entranceParticle = ElevatorMarkers.Marker;
        trigger.indicatingArrow = ElevatorMarkers.Arrow;

        Shape(root.transform, "Pad", PrimitiveShape.Cylinder, new Vector3(Width, 0.04f, Width), new Vector3(0f, 0.02f, 0f), Green);
        Shape(root.transform, "Column", PrimitiveShape.Cylinder, new Vector3(Width, 2f, Width), new Vector3(0f, 1f, 0f), Green.WithAlpha(0.12f));
        return root;
    }

    internal static void Shape(Transform parent, string name, PrimitiveShape shape, Vector3 size, Vector3 at, Color color)
    {
        var r = new GameObject(name, parent).AddComponent<MeshRenderer>();
        r.shape = shape;
        r.size = size;
        r.transform.LocalPosition = at;
        r.material = new Material(color, color * 0.5f, unlit: true);
    }
}
