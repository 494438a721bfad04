/*
 * Assembles a street style's building front and forecourt props out of primitive shapes.
 * BuildFront places one solid block, hangs an unseen frame on it at street level in the plane of
 * the front, and fixes each detail to that frame, with Pane stretching the lobby glass between two
 * x positions. Because the frame is centred on the street's x = 0, x means the same there as on
 * the street and the doors sit at EntranceX. Dress works directly in street coordinates and places
 * its props through Planter.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using static TowerSweep.Game.Content.Building.BuildingExterior;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// The news building's street at dusk: a stone block of five storeys with a glass lobby, a canopy and a lit
/// red sign over the doors, brick and slate neighbours, warm lamps and two planters on the forecourt.
/// </summary>
public sealed class NewsBuildingFront : StreetStyle
{
    const float BuildingWidth = 30f;
    const float BuildingDepth = 20f;
    const float BuildingHeight = 18f;
    /// <summary>
    /// Five of these make up BuildingHeight (5 * 3.6 = 18), and the storey loop has its count
    /// written in, so change the height, this value and the loop together.
    /// </summary>
    const float StoreyHeight = 3.6f;
    /// <summary>
    /// BuildingExterior.BuildEntrance gives the entrance trigger the same 3.2 m as its own number,
    /// so the two must be kept equal by hand.
    /// </summary>
    const float DoorWidth = 3.2f;
    const float DoorHeight = 2.6f;

    static readonly Color Stone = new(0.62f, 0.6f, 0.57f);
    static readonly Color Trim = new(0.4f, 0.39f, 0.37f);
    static readonly Color Glass = new(0.55f, 0.7f, 0.8f, 0.45f);
    static readonly Color SignRed = new(0.7f, 0.12f, 0.1f);
    static readonly Color Gold = new(0.95f, 0.75f, 0.3f);
    static readonly Color Glow = new(1f, 0.85f, 0.55f);

    public override Color Forecourt { get; } = new(0.5f, 0.47f, 0.44f);
    public override Color[] Neighbours { get; } = [new(0.33f, 0.24f, 0.22f), new(0.28f, 0.29f, 0.33f), new(0.36f, 0.32f, 0.27f)];
    public override Color[] CarPaints { get; } =
    [
        new(0.55f, 0.12f, 0.12f), new(0.16f, 0.22f, 0.42f), new(0.62f, 0.63f, 0.65f),
        new(0.16f, 0.3f, 0.22f), new(0.85f, 0.84f, 0.8f), new(0.1f, 0.1f, 0.11f),
    ];
    public override Color LampGlow => Glow;
    public override Color SunColor { get; } = new(1f, 0.62f, 0.4f);
    public override float SunIntensity => 0.55f;

    public override void BuildFront(Transform root)
    {
        var building = Block(root, "News Building", new Vector3(0f, BuildingHeight * 0.5f, FacadeZ + BuildingDepth * 0.5f),
            new Vector3(BuildingWidth, BuildingHeight, BuildingDepth), Stone).transform;
        var front = new GameObject("Facade", building);
        // The block's origin is its centre, so going down half the height and forward half the
        // depth lands on (0, 0, FacadeZ) in the root's space. Details can then use heights above
        // the street and negative z for whatever stands out.
        front.transform.LocalPosition = new Vector3(0f, -BuildingHeight * 0.5f, -BuildingDepth * 0.5f);
        var f = front.transform;
        // Panels 0.08 m thick centred here run from -0.09 to -0.01, just clear of the wall, so the
        // two surfaces don't share a plane and flicker.
        const float Face = -0.05f;

        var glass = new Material(Glass, Color.black, false);
        float doorLeft = EntranceX - DoorWidth * 0.5f, doorRight = EntranceX + DoorWidth * 0.5f;
        // The glass stops 0.6 m short of the doorway on both sides, leaving room for the posts:
        // this pane runs from -14 to -0.54 and the next from 3.86 to 14.
        Pane(f, "Lobby Glass", -14f, doorLeft - 0.6f, glass);
        Pane(f, "Lobby Glass", doorRight + 0.6f, 14f, glass);
        Shape(f, "Entrance Doors", PrimitiveShape.Box, new Vector3(EntranceX, DoorHeight * 0.5f, Face), new Vector3(DoorWidth, DoorHeight, 0.08f), glass);
        // The extra 0.4 m covers the two 0.2 m posts, so the lintel ends flush with their outer
        // sides.
        Shape(f, "Door Lintel", PrimitiveShape.Box, new Vector3(EntranceX, DoorHeight + 0.1f, Face - 0.05f), new Vector3(DoorWidth + 0.4f, 0.2f, 0.2f), Material.Lit(Trim));
        foreach (var x in new[] { doorLeft - 0.1f, doorRight + 0.1f })
            Shape(f, "Door Post", PrimitiveShape.Box, new Vector3(x, DoorHeight * 0.5f, Face - 0.05f), new Vector3(0.2f, DoorHeight, 0.2f), Material.Lit(Trim));

        Shape(f, "Canopy", PrimitiveShape.Box, new Vector3(EntranceX, 3.4f, -1.3f), new Vector3(5.5f, 0.25f, 2.6f), Material.Lit(Trim * 0.8f));
        Shape(f, "Canopy Light", PrimitiveShape.Box, new Vector3(EntranceX, 3.26f, -1.3f), new Vector3(5f, 0.04f, 2.2f), Material.Unlit(Glow.WithAlpha(0.8f)));
        Shape(f, "Sign", PrimitiveShape.Box, new Vector3(EntranceX, 4.5f, -0.15f), new Vector3(6f, 1.1f, 0.2f), Material.Lit(SignRed));
        // The sign's face is at z = -0.25 and the letters reach -0.295, so they stand in front of
        // it.
        Shape(f, "Sign Letters", PrimitiveShape.Box, new Vector3(EntranceX, 4.5f, -0.27f), new Vector3(4.6f, 0.45f, 0.05f), Material.Unlit(Color.white));
        Shape(f, "Sign Trim", PrimitiveShape.Box, new Vector3(EntranceX, 5.1f, -0.15f), new Vector3(6.2f, 0.12f, 0.22f), new Material(Gold, Gold * 0.4f, false));

        // Starts at 1 because the ground floor is taken up by the lobby glass and doors.
        for (int storey = 1; storey < 5; storey++)
        {
            float y = storey * StoreyHeight;
            Shape(f, "Storey Band", PrimitiveShape.Box, new Vector3(0f, y, -0.1f), new Vector3(BuildingWidth + 0.2f, 0.25f, 0.3f), Material.Lit(Trim));
            // Seven windows 4 m apart are centred on the block, from x = -12 to 12. The flag is
            // false where i * 3 + storey divides by 4: on storey 1 that is windows 1 and 5, on
            // storey 2 windows 2 and 6, so the exceptions shift from row to row.
            for (int i = 0; i < 7; i++)
                Window(f, new Vector3(-12f + 4f * i, y + 1.8f, Face), new Vector3(2.4f, 1.6f, 0.08f), (i * 3 + storey) % 4 != 0);
        }
        Shape(f, "Parapet", PrimitiveShape.Box, new Vector3(0f, BuildingHeight + 0.3f, 0.1f), new Vector3(BuildingWidth + 0.4f, 0.6f, 0.5f), Material.Lit(Trim));
        // Positive z lies behind the front, so the mast stands 7 m back on the roof, its foot at
        // exactly BuildingHeight.
        Shape(f, "Broadcast Mast", PrimitiveShape.Cylinder, new Vector3(10f, BuildingHeight + 2f, 7f), new Vector3(0.15f, 4f, 0.15f), Material.Lit(Iron));
        Shape(f, "Mast Light", PrimitiveShape.Sphere, new Vector3(10f, BuildingHeight + 4.1f, 7f), new Vector3(0.3f, 0.3f, 0.3f), Material.Unlit(SignRed * 1.4f));
    }

    public override void Dress(Transform street)
    {
        Planter(street, -8f, 1f);
        Planter(street, 5.2f, 0.5f);
    }

    /// <summary>
    /// Expects x0 to be less than x1, since their difference becomes the width.
    /// </summary>
    static void Pane(Transform front, string name, float x0, float x1, Material glass) =>
        Shape(front, name, PrimitiveShape.Box, new Vector3((x0 + x1) * 0.5f, 1.6f, -0.05f), new Vector3(x1 - x0, 3f, 0.08f), glass);

    static void Planter(Transform street, float x, float z)
    {
        var planter = Block(street, "Planter", new Vector3(x, 0.3f, z), new Vector3(2.2f, 0.6f, 1.2f), Kerb);
        // Placed from the box's centre, the shrub starts 0.15 m below the rim, so it looks planted
        // rather than resting on top.
        Shape(planter.transform, "Shrub", PrimitiveShape.Sphere, new Vector3(0f, 0.55f, 0f), new Vector3(1.9f, 0.8f, 1f), Material.Lit(new Color(0.18f, 0.32f, 0.2f)));
    }
}
