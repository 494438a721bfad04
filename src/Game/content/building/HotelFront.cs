/*
 * Builds the look of one street style from primitive shapes: BuildFront raises the tower and
 * everything fixed to it, and Dress sets the loose props on the street. BuildingExterior.Build
 * calls BuildFront once the street itself is built, passing the exterior's root. BuildFront then
 * works in the frame returned by Facade, where x is counted from the middle of the doors, y from
 * street level, and negative z points out to the street. Dress uses street coordinates instead, so
 * there the doors are at EntranceX. The overridden properties only supply colours and numbers to
 * whoever builds the street.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using static TowerSweep.Game.Content.Building.BuildingExterior;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// The hotel's street on a warm night: a sandstone high-rise of balconied, lamp-lit rooms, a lit blade sign
/// climbing its corner, a gilt canopy over the revolving door and a red carpet out to the kerb; stucco
/// neighbours, taxis at the kerb, palms and a doorman's stand on the forecourt.
/// </summary>
public sealed class HotelFront : StreetStyle
{
    const float Width = 30f;
    const float Depth = 20f;
    const float Height = 40f;
    /// <summary>
    /// Together with PodiumHeight and Height this decides how many balcony rows fit, since the loop
    /// in BuildFront counts them from these three values.
    /// </summary>
    const float StoreyHeight = 3.4f;
    const float PodiumHeight = 6f;

    static readonly Color Sandstone = new(0.72f, 0.6f, 0.46f);
    static readonly Color Cornice = new(0.58f, 0.47f, 0.36f);
    static readonly Color Gilt = new(0.92f, 0.72f, 0.32f);
    static readonly Color Crimson = new(0.55f, 0.08f, 0.12f);
    static readonly Color RoomLight = new(1f, 0.78f, 0.48f, 0.92f);
    static readonly Color DarkRoom = new(0.16f, 0.13f, 0.16f);
    static readonly Color Neon = new(1f, 0.35f, 0.55f);
    static readonly Color Glass = new(0.6f, 0.5f, 0.4f, 0.45f);
    static readonly Color Frond = new(0.2f, 0.38f, 0.2f);

    public override Color Forecourt { get; } = new(0.58f, 0.5f, 0.42f);
    /// <summary>
    /// The array is created once with the style and the same instance goes to each reader, so a
    /// caller that writes into it changes the style.
    /// </summary>
    public override Color[] Neighbours { get; } = [new(0.48f, 0.36f, 0.3f), new(0.42f, 0.38f, 0.32f), new(0.52f, 0.44f, 0.34f)];
    public override float NeighbourHeight => 1.3f;
    /// <summary>
    /// Every second entry is the same yellow, so cars painted by going through the list in order
    /// alternate between taxis and other colours.
    /// </summary>
    public override Color[] CarPaints { get; } =
    [
        new(0.95f, 0.75f, 0.1f), new(0.08f, 0.08f, 0.09f), new(0.95f, 0.75f, 0.1f),
        new(0.45f, 0.1f, 0.12f), new(0.95f, 0.75f, 0.1f), new(0.75f, 0.74f, 0.7f),
    ];
    public override Color LampGlow { get; } = new(1f, 0.74f, 0.42f);
    public override Color SunColor { get; } = new(1f, 0.55f, 0.55f);
    public override float SunIntensity => 0.45f;
    public override (Color ambient, Color sky)? Sky => (new Color(0.38f, 0.3f, 0.36f), new Color(0.14f, 0.08f, 0.17f));

    public override void BuildFront(Transform root)
    {
        var f = Facade(root, "Hotel Tower", new Vector3(Width, Height, Depth), Sandstone);
        // The block is centred on the street's x = 0 while f starts at the doors, so its edges
        // shift by EntranceX: left is -1.66 - 15 = -16.66 and right is 13.34. Pieces that span the
        // front use the midpoint of these two, not 0.
        float left = -EntranceX - Width * 0.5f, right = left + Width;

        Entrance(f);
        foreach (var x in new[] { left + 4.5f, right - 4.5f })
            Shape(f, "Lobby Window", PrimitiveShape.Box, new Vector3(x, 2.4f, -0.05f), new Vector3(6f, 3.6f, 0.08f), new Material(RoomLight, RoomLight * 0.45f, false));
        Shape(f, "Podium Cornice", PrimitiveShape.Box, new Vector3((left + right) * 0.5f, PodiumHeight, -0.25f), new Vector3(Width + 0.5f, 0.5f, 0.5f), Material.Lit(Cornice));

        // A storey is added only while its top stays below the roof. The top of storey 8 is 6 + 9
        // * 3.4 = 36.6; storey 9 would end at 40, which is not below Height, so nine rows are
        // built.
        for (int storey = 0; PodiumHeight + (storey + 1) * StoreyHeight < Height; storey++)
        {
            // This is the centre of the row's windows, 1.9 m above the storey's floor; rail and
            // balcony slab hang from it, so moving it moves the whole row.
            float y = PodiumHeight + storey * StoreyHeight + 1.9f;
            Shape(f, "Balcony Rail", PrimitiveShape.Box, new Vector3((left + right) * 0.5f, y - 1f, -0.45f), new Vector3(Width - 2f, 0.12f, 0.08f), Material.Lit(Gilt * 0.7f));
            Shape(f, "Balcony", PrimitiveShape.Box, new Vector3((left + right) * 0.5f, y - 1.45f, -0.3f), new Vector3(Width - 2f, 0.15f, 0.6f), Material.Lit(Cornice));
            for (int bay = 0; bay < 9; bay++)
            {
                // A fixed pattern rather than a random one, so the same rooms are lit on each
                // build. On storey 0 the remainders for bays 0 to 8 are 0, 4, 1, 5, 2, 6, 3, 0, 4,
                // which lights bays 0, 2, 4, 6 and 7.
                bool lit = (bay * 4 + storey * 5) % 7 < 4;
                // Nine bays 3.2 m apart cover 25.6 m, leaving 2.2 m from the outer window centres
                // to either edge of the 30 m front. A change to Width needs the spacing or the bay
                // count changed too.
                var at = new Vector3(left + 2.2f + bay * 3.2f, y, -0.05f);
                Window(f, at, new Vector3(1.6f, 1.9f, 0.08f), lit);
            }
        }
        Shape(f, "Crown", PrimitiveShape.Box, new Vector3((left + right) * 0.5f, Height + 0.6f, 0.3f), new Vector3(Width + 0.6f, 1.2f, 1f), Material.Lit(Cornice));
        BladeSign(f, right - 1.2f);
    }

    /// <summary>
    /// The flag picks both the object's name and its material: a lit room gets a second, dimmed
    /// RoomLight colour, a dark one a plain lit surface.
    /// </summary>
    static void Window(Transform f, Vector3 at, Vector3 size, bool lit) =>
        Shape(f, lit ? "Lit Window" : "Window", PrimitiveShape.Box, at, size, lit ? new Material(RoomLight, RoomLight * 0.55f, false) : Material.Lit(DarkRoom));

    /// <summary>A revolving door in a brass drum with glass doors beside it, under a gilt canopy lit from below.</summary>
    static void Entrance(Transform f)
    {
        var glass = new Material(Glass, Color.black, false);
        // The 3.2 m width equals that of the trigger made in BuildingExterior.BuildEntrance, which
        // is a separate number; change both together or the doors and the spot that reacts no
        // longer match.
        Shape(f, "Entrance Doors", PrimitiveShape.Box, new Vector3(0f, 1.3f, -0.05f), new Vector3(3.2f, 2.6f, 0.08f), glass);
        // The cylinder is squashed to 0.35 m in z, so it reads as a shallow drum against the front
        // instead of a full round one.
        Shape(f, "Revolving Door", PrimitiveShape.Cylinder, new Vector3(0f, 1.3f, -0.2f), new Vector3(2.2f, 2.6f, 0.35f), new Material(Gilt.WithAlpha(0.35f), Gilt * 0.2f, false));
        Shape(f, "Door Drum", PrimitiveShape.Cylinder, new Vector3(0f, 2.7f, -0.2f), new Vector3(2.4f, 0.2f, 0.5f), Material.Lit(Gilt));
        Shape(f, "Canopy", PrimitiveShape.Box, new Vector3(0f, 3.5f, -2f), new Vector3(6f, 0.35f, 4f), Material.Lit(Crimson));
        Shape(f, "Canopy Trim", PrimitiveShape.Box, new Vector3(0f, 3.7f, -3.98f), new Vector3(6.1f, 0.14f, 0.06f), new Material(Gilt, Gilt * 0.5f, false));
        // The canopy's underside is at 3.325 m and this thin panel reaches down to 3.29 m, so it
        // shows below the canopy instead of being buried in it.
        Shape(f, "Canopy Light", PrimitiveShape.Box, new Vector3(0f, 3.31f, -2f), new Vector3(5.6f, 0.04f, 3.6f), Material.Unlit(RoomLight.WithAlpha(0.8f)));
        Shape(f, "Hotel Name", PrimitiveShape.Box, new Vector3(0f, 4.6f, -0.1f), new Vector3(7f, 0.8f, 0.08f), new Material(Gilt, Gilt * 0.7f, false));
    }

    /// <summary>A tall sign standing out from the corner of the front, its letters lit one above the other.</summary>
    static void BladeSign(Transform f, float x)
    {
        Shape(f, "Blade Sign", PrimitiveShape.Box, new Vector3(x, 14f, -1.2f), new Vector3(0.3f, 14f, 2f), Material.Lit(DarkRoom));
        // Each letter is 0.36 m wide against the board's 0.3 m, so it sticks out 0.03 m on both
        // sides and can be read from either end of the street. Centres run from 9 to 19 m, inside
        // the board's 7 to 21 m.
        for (int i = 0; i < 5; i++)
            Shape(f, "Sign Letter", PrimitiveShape.Box, new Vector3(x, 9f + i * 2.5f, -1.2f), new Vector3(0.36f, 1.6f, 1.4f), Material.Unlit(Neon));
        Shape(f, "Sign Border", PrimitiveShape.Box, new Vector3(x, 21.2f, -1.2f), new Vector3(0.4f, 0.2f, 2.1f), Material.Unlit(Gilt));
    }

    public override void Dress(Transform street)
    {
        // The carpet's top is only 1 cm above the street, and its far end, at z = 1 + 4 = 5, meets
        // the building's front.
        Shape(street, "Red Carpet", PrimitiveShape.Box, new Vector3(EntranceX, 0.006f, 1f), new Vector3(2.2f, 0.008f, 8f), Material.Lit(Crimson));
        foreach (var x in new[] { EntranceX - 1.6f, EntranceX + 1.6f })
            for (float z = -1.5f; z <= 3.5f; z += 2.5f)
                Shape(street, "Carpet Post", PrimitiveShape.Cylinder, new Vector3(x, 0.45f, z), new Vector3(0.08f, 0.9f, 0.08f), Material.Lit(Gilt));
        var stand = Block(street, "Doorman's Stand", new Vector3(EntranceX + 3.2f, 0.55f, 3.2f), new Vector3(0.7f, 1.1f, 0.5f), Crimson * 0.8f);
        // Children of a block are placed from its centre: the stand's top is at 0.55, so a lamp of
        // radius 0.1 at 0.65 rests on it.
        Shape(stand.transform, "Lamp", PrimitiveShape.Sphere, new Vector3(0f, 0.65f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Material.Unlit(RoomLight));
        foreach (var (x, z) in new[] { (-3.5f, 3.6f), (6f, 3.6f), (-9f, 1f), (-12f, 3.8f) })
        {
            var pot = Block(street, "Palm", new Vector3(x, 0.4f, z), new Vector3(0.9f, 0.8f, 0.9f), Cornice);
            // Spans 0.4 to 3.2 above the pot's centre, from the pot's rim up to the point where
            // the fronds cross.
            Shape(pot.transform, "Trunk", PrimitiveShape.Cylinder, new Vector3(0f, 1.8f, 0f), new Vector3(0.22f, 2.8f, 0.22f), Material.Lit(new Color(0.38f, 0.28f, 0.18f)));
            for (int i = 0; i < 6; i++)
                Shape(pot.transform, "Frond", PrimitiveShape.Box, new Vector3(0f, 3.2f, 0f), new Vector3(0.35f, 0.05f, 2.4f), Material.Lit(Frond))
                    .transform.LocalRotation = MathX.Euler(18f, i * 60f, 0f);
        }
        var cart = Block(street, "Luggage Cart", new Vector3(-1.2f, 0.55f, 2.2f), new Vector3(1.3f, 1.1f, 0.7f), Gilt * 0.6f);
        Shape(cart.transform, "Suitcases", PrimitiveShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(1.1f, 0.7f, 0.6f), Material.Lit(new Color(0.3f, 0.2f, 0.14f)));
    }
}
