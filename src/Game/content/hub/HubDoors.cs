/*
 * Builds a working sliding door across the line x = 0 at a given z. Place fills the wall above the
 * doorway, then makes two separate objects under the kit's root: a holder for the leaves, and a
 * trigger volume carrying the PlayerDoorInteraction. Leaf builds each solid leaf, and Place
 * records its closed and open positions in that component, which it returns for the caller to wire
 * up.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Hub;
using TowerSweep.Kit;
using static TowerSweep.Game.Content.Building.OfficeKit;

namespace TowerSweep.Game.Content.Hub;

/// <summary>
/// The dressing room's sliding doors: two solid leaves in a doorway of a wall along x, parting sideways
/// along the wall's south face, and a trigger volume reaching 1.5 m either side of the wall that slides them.
/// </summary>
public static class HubDoors
{
    const float LeafWidth = DoorWidth * 0.5f;
    const float LeafHeight = 2.4f;
    const float LeafThickness = 0.08f;
    /// <summary>Leaves run just in front of the wall's south face.</summary>
    const float LeafOffset = -(WallThickness + LeafThickness) * 0.5f - 0.02f;
    /// <summary>
    /// A leaf is half a door width wide but travels nearly a full one: its inner edge goes from x =
    /// 0 to 5 cm short of a door width, beyond the doorway's edge at half a width.
    /// </summary>
    const float OpenReach = DoorWidth - 0.05f;

    static readonly Color Frame = new(0.24f, 0.3f, 0.42f);
    static readonly Color Pane = new(0.45f, 0.65f, 0.8f, 0.6f);

    public static PlayerDoorInteraction Place(OfficeKit kit, string name, string leavesName, string tag, float z, bool multipleEntry)
    {
        var lintel = kit.Block("Door Lintel", new Vector3(0f, (LeafHeight + WallHeight) * 0.5f, z), new Vector3(DoorWidth + 0.1f, WallHeight - LeafHeight, WallThickness), kit.Palette.trim);
        // Thickens just the drawn box, by 1 cm on each face, so that the lintel and the wall do
        // not share a plane and flicker.
        lintel.GetComponent<MeshRenderer>()!.size = new Vector3(DoorWidth + 0.1f, WallHeight - LeafHeight, WallThickness + 0.02f);

        var leaves = new GameObject(leavesName, kit.Root);
        leaves.transform.Position = new Vector3(0f, 0f, z);
        var volume = new GameObject(name, kit.Root) { tag = tag, layer = KitLayers.Trigger };
        volume.transform.Position = new Vector3(0f, 0f, z);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // For a door at z = 12 the volume starts at 10.5, past HubLayout.WalkInFrom at 10.2; a
        // depth over 3.6 m would already hold the officer before he walks.
        box.size = new Vector3(DoorWidth, 2f, 3f);
        box.center = new Vector3(0f, 1f, 0f);

        var door = volume.AddComponent<PlayerDoorInteraction>();
        door.canHaveHaveMultipleEntry = multipleEntry;
        door.slideSpeed = 2.5f;
        door.doorOpenTime = 0.1f;
        foreach (var side in new[] { -1f, 1f })
        {
            var closed = new Vector3(side * LeafWidth * 0.5f, 0f, LeafOffset);
            var leaf = Leaf(leaves.transform, side < 0 ? "Left Leaf" : "Right Leaf", closed);
            // Both positions are relative to the leaves' holder, as is the leaf's own local
            // position, so they hold for a door at any z.
            door.doors.Add(new Door { name = leaf.Name, door = leaf.transform, startPosition = closed, endPosition = closed + new Vector3(side * OpenReach, 0f, 0f) });
        }
        return door;
    }

    static GameObject Leaf(Transform parent, string name, Vector3 at)
    {
        var leaf = new GameObject(name, parent);
        leaf.transform.LocalPosition = at;
        var size = new Vector3(LeafWidth, LeafHeight, LeafThickness);
        var collider = leaf.AddComponent<BoxCollider>();
        collider.size = size;
        // The leaf's origin is at floor level, so the collider and the frame are both raised by
        // half the height.
        collider.center = new Vector3(0f, LeafHeight * 0.5f, 0f);
        Shape(leaf.transform, "Leaf Frame", PrimitiveShape.Box, new Vector3(0f, LeafHeight * 0.5f, 0f), size, Material.Lit(Frame));
        Shape(leaf.transform, "Leaf Window", PrimitiveShape.Box, new Vector3(0f, 1.45f, 0f), new Vector3(LeafWidth - 0.3f, 1.1f, LeafThickness + 0.02f), new Material(Pane, Pane * 0.3f, false));
        Shape(leaf.transform, "Leaf Stripe", PrimitiveShape.Box, new Vector3(0f, 0.6f, 0f), new Vector3(LeafWidth, 0.08f, LeafThickness + 0.02f), Material.Lit(OfficePalette.Steel));
        return leaf;
    }
}
