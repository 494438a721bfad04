/*
 * Supplies the bank tower's look to the shared street builder, which reads the colours, heights
 * and light from the overrides and calls Dress to furnish the forecourt. BuildFront raises the
 * building itself and works in two spaces: the facade's, with x = 0 at the doors and y = 0 at the
 * ground, and that of the facade's parent, whose origin is the middle of the base. Doors and
 * Colonnade add to the first, the glass tower to the second. Block makes the parts that can be
 * bumped into, and Shape those that are only drawn.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using static TowerSweep.Game.Content.Building.BuildingExterior;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// The bank tower's street at blue hour: a granite base with a colonnade and gilt lettering over bronze
/// doors, a glass tower of cool-lit floors above it crowned with a gold spire, steel-and-glass neighbours,
/// dark saloon cars, white lamps, bollards and flags on a dark granite forecourt.
/// </summary>
public sealed class BankTowerFront : StreetStyle
{
    const float BaseWidth = 30f;
    /// <summary>The glass tower over the base.</summary>
    const float Width = 26f;
    const float Depth = 20f;
    /// <summary>
    /// Half of this is the step from the base's middle up to its roof, so the tower parts that add
    /// BaseHeight * 0.5 follow when it changes.
    /// </summary>
    const float BaseHeight = 7.2f;
    const float TowerHeight = 44f;
    const float DoorWidth = 3.2f;
    const float DoorHeight = 2.8f;
    /// <summary>
    /// The row of columns stands 1.6 m out from the facade, towards the street.
    /// </summary>
    const float ColonnadeZ = FacadeZ - 1.6f;

    static readonly Color Granite = new(0.2f, 0.21f, 0.24f);
    static readonly Color Marble = new(0.8f, 0.79f, 0.76f);
    static readonly Color Bronze = new(0.45f, 0.32f, 0.18f);
    static readonly Color Gilt = new(0.95f, 0.78f, 0.35f);
    static readonly Color TowerGlass = new(0.2f, 0.3f, 0.42f);
    static readonly Color Mullion = new(0.55f, 0.6f, 0.66f);
    static readonly Color OfficeLight = new(0.78f, 0.88f, 1f, 0.92f);
    static readonly Color Glass = new(0.55f, 0.7f, 0.8f, 0.45f);

    public override Color Forecourt { get; } = new(0.27f, 0.27f, 0.3f);
    /// <summary>
    /// Side buildings take these in turn, and the far end of the street uses the second, darkened.
    /// The list must not be empty, as the builder divides by its length.
    /// </summary>
    public override Color[] Neighbours { get; } = [new(0.3f, 0.36f, 0.44f), new(0.42f, 0.44f, 0.47f), new(0.24f, 0.28f, 0.34f)];
    /// <summary>
    /// Multiplies the street's own building heights: a 13 m block becomes 22.1 m here.
    /// </summary>
    public override float NeighbourHeight => 1.7f;
    /// <summary>
    /// Six paints for the street's six cars, handed out in order; a shorter list would repeat, but
    /// an empty one would fail.
    /// </summary>
    public override Color[] CarPaints { get; } =
    [
        new(0.08f, 0.08f, 0.09f), new(0.35f, 0.37f, 0.4f), new(0.12f, 0.15f, 0.26f),
        new(0.6f, 0.62f, 0.65f), new(0.08f, 0.08f, 0.09f), new(0.28f, 0.12f, 0.12f),
    ];
    public override Color LampGlow { get; } = new(0.85f, 0.93f, 1f);
    public override Color SunColor { get; } = new(0.62f, 0.72f, 1f);
    public override float SunIntensity => 0.5f;
    public override (Color ambient, Color sky)? Sky => (new Color(0.3f, 0.34f, 0.45f), new Color(0.08f, 0.12f, 0.22f));

    public override void BuildFront(Transform root)
    {
        var f = Facade(root, "Bank Tower", new Vector3(BaseWidth, BaseHeight, Depth), Granite);
        // The facade must have a parent here. Its origin lies at half the base's height, which is
        // why tower heights below start from BaseHeight * 0.5.
        var tower = f.parent!;
        // The base is centred on x = 0 of the street, so its ends are moved by -EntranceX to
        // express them from the doors.
        float left = -EntranceX - BaseWidth * 0.5f, right = left + BaseWidth;

        Doors(f);
        Shape(f, "Name Band", PrimitiveShape.Box, new Vector3(0f, 6.4f, -0.1f), new Vector3(12f, 0.9f, 0.2f), Material.Lit(Granite * 0.6f));
        // The lettering's back meets the band's front at z = -0.2, which keeps it proud of the
        // band instead of buried in it.
        Shape(f, "Bank Name", PrimitiveShape.Box, new Vector3(0f, 6.4f, -0.22f), new Vector3(9f, 0.45f, 0.04f), new Material(Gilt, Gilt * 0.6f, false));
        foreach (var x in new[] { left + 3f, right - 3f })
            Shape(f, "Lobby Glass", PrimitiveShape.Box, new Vector3(x, 2.2f, -0.05f), new Vector3(4.5f, 3.6f, 0.08f), new Material(OfficeLight * 0.8f, OfficeLight * 0.35f, false));
        Colonnade(f);
        Shape(f, "Cornice", PrimitiveShape.Box, new Vector3((left + right) * 0.5f, BaseHeight - 0.2f, -0.3f), new Vector3(right - left + 0.6f, 0.4f, 0.6f), Material.Lit(Marble));

        // The glass tower stands back from the base, its lit floors running up into the dark.
        Shape(tower, "Glass Tower", PrimitiveShape.Box, new Vector3(0f, BaseHeight * 0.5f + TowerHeight * 0.5f, 1.5f), new Vector3(Width, TowerHeight, Depth - 3f), Material.Lit(TowerGlass));
        // The glass box is 17 m deep and pushed back 1.5 m, so its front is at z = -7 and the
        // windows are centred at -7.05, just outside it.
        float faceZ = -(Depth - 3f) * 0.5f + 1.5f - 0.05f;
        // Stopping 2 m short of the top gives twelve storeys: the last starts at 39.6 m, and one
        // at 43.2 m would run past the limit of 42.
        for (int storey = 0; storey * 3.6f < TowerHeight - 2f; storey++)
        {
            // Middle of the storey's windows. The band 1.8 m lower marks the floor line, which for
            // storey 0 is the roof of the base.
            float y = BaseHeight * 0.5f + storey * 3.6f + 1.8f;
            Shape(tower, "Floor Band", PrimitiveShape.Box, new Vector3(0f, y - 1.8f, faceZ - 0.02f), new Vector3(Width + 0.1f, 0.3f, 0.06f), Material.Lit(Mullion));
            for (int bay = 0; bay < 8; bay++)
            {
                // A fixed scatter with no random source, so the same windows light on every build.
                // On storey 0 the remainders run 0, 5, 3, 1, 6, 4, 2, 0, which lights bays 0, 3, 6
                // and 7.
                bool lit = (bay * 5 + storey * 3) % 7 < 3;
                var at = new Vector3(-Width * 0.5f + (bay + 0.5f) * Width / 8f, y, faceZ);
                // Each bay is 3.25 m wide and its window 2.95 m, leaving a 0.3 m strip for the
                // mullion.
                var size = new Vector3(Width / 8f - 0.3f, 2.6f, 0.06f);
                Shape(tower, lit ? "Lit Window" : "Window", PrimitiveShape.Box, at, size, lit ? new Material(OfficeLight, OfficeLight * 0.5f, false) : Material.Lit(TowerGlass * 0.7f));
            }
        }
        // Eight bays have nine edges, hence the <=. The mullions reach further forward than the
        // bands, and the bands further than the windows, so their front faces never share a plane
        // and flicker.
        for (int bay = 0; bay <= 8; bay++)
            Shape(tower, "Mullion", PrimitiveShape.Box, new Vector3(-Width * 0.5f + bay * Width / 8f, BaseHeight * 0.5f + TowerHeight * 0.5f, faceZ - 0.04f), new Vector3(0.18f, TowerHeight, 0.1f), Material.Lit(Mullion));
        // The roof of the glass box; the crown fills the next 2 m, the spire the 8 m above that,
        // and the light sits at its tip.
        float top = BaseHeight * 0.5f + TowerHeight;
        Shape(tower, "Crown", PrimitiveShape.Box, new Vector3(0f, top + 1f, 1.5f), new Vector3(Width - 6f, 2f, Depth - 9f), Material.Lit(Granite));
        Shape(tower, "Spire", PrimitiveShape.Cone, new Vector3(0f, top + 6f, 1.5f), new Vector3(1.2f, 8f, 1.2f), new Material(Gilt, Gilt * 0.3f, false));
        Shape(tower, "Spire Light", PrimitiveShape.Sphere, new Vector3(0f, top + 10.2f, 1.5f), new Vector3(0.4f, 0.4f, 0.4f), Material.Unlit(new Color(1f, 0.25f, 0.2f)));
    }

    /// <summary>Bronze-framed glass doors in a marble surround, under a lit transom.</summary>
    static void Doors(Transform f)
    {
        var glass = new Material(Glass, Color.black, false);
        Shape(f, "Entrance Doors", PrimitiveShape.Box, new Vector3(0f, DoorHeight * 0.5f, -0.05f), new Vector3(DoorWidth, DoorHeight, 0.08f), glass);
        // The marble spans the 3.2 m doorway plus the two 0.6 m frames, 4.4 m in all, so it ends
        // flush with their outer edges.
        Shape(f, "Door Surround", PrimitiveShape.Box, new Vector3(0f, DoorHeight + 0.35f, -0.08f), new Vector3(DoorWidth + 1.2f, 0.7f, 0.16f), Material.Lit(Marble));
        Shape(f, "Transom Light", PrimitiveShape.Box, new Vector3(0f, DoorHeight + 0.35f, -0.17f), new Vector3(DoorWidth, 0.3f, 0.02f), Material.Unlit(new Color(1f, 0.92f, 0.75f)));
        foreach (var x in new[] { -DoorWidth * 0.5f - 0.3f, DoorWidth * 0.5f + 0.3f })
            Shape(f, "Door Frame", PrimitiveShape.Box, new Vector3(x, DoorHeight * 0.5f, -0.08f), new Vector3(0.6f, DoorHeight, 0.16f), Material.Lit(Bronze));
    }

    /// <summary>Four columns before the base, two each side of the doors, bearing a marble entablature.</summary>
    static void Colonnade(Transform f)
    {
        float depth = FacadeZ - ColonnadeZ;
        // The wide middle gap keeps the doorway open: 5.5 m between the inner columns, against
        // doors of 3.2 m.
        foreach (var x in new[] { -6.4f, -3.2f, 3.2f, 6.4f })
        {
            var column = Block(f, "Colonnade Column", new Vector3(x, 2.6f, -depth), new Vector3(0.9f, 5.2f, 0.9f), Marble);
            // Only the drawing becomes round; the collider made by Block stays a square box.
            column.GetComponent<MeshRenderer>()!.shape = PrimitiveShape.Cylinder;
            Shape(f, "Column Base", PrimitiveShape.Box, new Vector3(x, 0.15f, -depth), new Vector3(1.2f, 0.3f, 1.2f), Material.Lit(Granite * 0.8f));
        }
        // Rests on the column tops at 5.2 m. It reaches from 0.2 m inside the wall to 2.2 m before
        // it, past the columns' front edge at 2.05.
        Shape(f, "Entablature", PrimitiveShape.Box, new Vector3(0f, 5.5f, -depth * 0.5f - 0.2f), new Vector3(14.4f, 0.6f, depth + 0.8f), Material.Lit(Marble));
        Shape(f, "Entablature Light", PrimitiveShape.Box, new Vector3(0f, 5.18f, -depth * 0.5f - 0.2f), new Vector3(13.6f, 0.04f, depth + 0.4f), Material.Unlit(new Color(1f, 0.92f, 0.75f, 0.7f)));
    }

    public override void Dress(Transform street)
    {
        for (float x = -12f; x <= 6.5f; x += 1.6f)
        {
            // Leaves out posts near the doors, opening a lane for the walk to the entrance;
            // bollards are solid and would block it.
            if (MathF.Abs(x - EntranceX) < 2.4f) continue;
            var bollard = Block(street, "Bollard", new Vector3(x, 0.45f, -2.4f), new Vector3(0.3f, 0.9f, 0.3f), Mullion);
            bollard.GetComponent<MeshRenderer>()!.shape = PrimitiveShape.Cylinder;
        }
        foreach (var (x, color) in new[] { (-10.5f, new Color(0.15f, 0.25f, 0.55f)), (-7.5f, new Color(0.7f, 0.15f, 0.15f)) })
        {
            var pole = Block(street, "Flag Pole", new Vector3(x, 4f, 1.5f), new Vector3(0.14f, 8f, 0.14f), Mullion);
            pole.GetComponent<MeshRenderer>()!.shape = PrimitiveShape.Cylinder;
            // The flag hangs in the pole's space, whose origin is the pole's middle, so a height
            // of 3 puts it 7 m above the ground.
            Shape(pole.transform, "Flag", PrimitiveShape.Box, new Vector3(0.75f, 3f, 0f), new Vector3(1.4f, 0.9f, 0.03f), Material.Lit(color));
        }
        foreach (var x in new[] { -4.5f, 5.6f })
        {
            var box = Block(street, "Granite Planter", new Vector3(x, 0.4f, 0.3f), new Vector3(1.4f, 0.8f, 1.4f), Granite * 1.3f);
            // Sits 1 m above the ground and dips 0.05 m into the planter, so no gap shows between
            // them.
            Shape(box.transform, "Clipped Hedge", PrimitiveShape.Box, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 0.5f, 1.2f), Material.Lit(new Color(0.14f, 0.28f, 0.18f)));
        }
    }
}
