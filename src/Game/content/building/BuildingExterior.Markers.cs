using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Hub;

namespace TowerSweep.Game.Content.Building;

public static partial class BuildingExterior
{
    static readonly Color Green = new(0.2f, 1f, 0.35f, 0.5f);

    /// <summary>
    /// The green zone under the entrance. The game manager stretches it (0.4, 10, 0.4) onto the entrance,
    /// so its own shapes are wide and flat: a 3 m pad and a 1.5 m glow column once placed.
    /// </summary>
    public static readonly Template GreenZone = new("Entrance Green Zone", parent =>
    {
        var root = new GameObject("Entrance Green Zone", parent);
        Shape(root.transform, "Pad", PrimitiveShape.Cylinder, new Vector3(0f, 0.002f, 0f), new Vector3(7.5f, 0.004f, 7.5f), Material.Unlit(Green));
        Shape(root.transform, "Glow", PrimitiveShape.Cylinder, new Vector3(0f, 0.075f, 0f), new Vector3(6.5f, 0.15f, 6.5f), Material.Unlit(Green.WithAlpha(0.14f)));
        return root;
    });

    /// <summary>A turning arrow hanging over the entrance, pointing down at the doorway; the manager puts its root on the entrance.</summary>
    public static readonly Template EntranceArrow = new("Entrance Arrow", parent =>
    {
        var root = new GameObject("Entrance Arrow", parent);
        var spinner = new GameObject("Spinner", root.transform);
        spinner.transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var turn = spinner.AddComponent<Rotation>();
        turn.diraction = Vector3.UnitY;
        turn.speed = 90f;
        var solid = Material.Unlit(Green.WithAlpha(0.9f));
        Shape(spinner.transform, "Shaft", PrimitiveShape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.18f, 0.6f, 0.18f), solid);
        Shape(spinner.transform, "Tip", PrimitiveShape.Cone, Vector3.Zero, new Vector3(0.55f, 0.45f, 0.55f), solid)
            .transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return root;
    });

    /// <summary>Discs along the middle of the pavement from the start of the walk to the doors.</summary>
    static GameObject PathDiscs(Transform root)
    {
        var group = new GameObject("Path Markers", root);
        for (int i = 0; i < 8; i++)
        {
            var at = new Vector3(EntranceX, 0.02f, -30f + 4.5f * i);
            Shape(group.transform, "Path Disc", PrimitiveShape.Cylinder, at, new Vector3(1.1f, 0.03f, 1.1f), Material.Unlit(Green));
            Shape(group.transform, "Path Disc Core", PrimitiveShape.Cylinder, at, new Vector3(0.55f, 0.04f, 0.55f), Material.Unlit(Green.WithAlpha(0.8f)));
        }
        group.SetActive(false);
        return group;
    }

    /// <summary>Flat arrows lying between the discs, pointing at the building.</summary>
    static GameObject PathArrows(Transform root)
    {
        var group = new GameObject("Path Arrows", root);
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        for (int i = 0; i < 7; i++)
        {
            var arrow = Shape(group.transform, "Path Arrow", PrimitiveShape.Cone, new Vector3(EntranceX, 0.06f, -27.75f + 4.5f * i), new Vector3(0.8f, 1f, 0.06f), Material.Unlit(Green));
            arrow.transform.LocalRotation = lying;
        }
        group.SetActive(false);
        return group;
    }
}
