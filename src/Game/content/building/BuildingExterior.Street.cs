/*
 * Lays out the street before the tower, taking its layout from the constants here and its colours,
 * heights and light from a StreetStyle. BuildStreet hangs everything under one Street object:
 * light, ground, side buildings, lamps and cars, then the style's own dressing, and last the
 * barrier and backdrop that close the far end. Solid parts go through Block, which adds a box
 * collider, and drawn ones through Shape; a parked car carries its own collider. Both place things
 * in the parent's space, so parts hung on a block are measured from its middle.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content.Building;

public static partial class BuildingExterior
{
    /// <summary>
    /// The street runs along z from here towards the facade. The barrier and backdrop are placed
    /// from the far end, so they must stay beyond this line.
    /// </summary>
    const float StreetStartZ = -40f;
    /// <summary>
    /// The road and both pavements stop here and the forecourt carries on to the facade.
    /// </summary>
    const float RoadEndZ = -3f;
    const float RoadLeftX = -9.5f;
    const float RoadRightX = -2f;
    const float StreetLeftX = -13f;
    const float StreetRightX = 7f;

    static readonly Color Asphalt = new(0.17f, 0.17f, 0.19f);
    static readonly Color Pavement = new(0.42f, 0.41f, 0.43f);
    internal static readonly Color Kerb = new(0.56f, 0.55f, 0.53f);
    static readonly Color LaneMark = new(0.82f, 0.78f, 0.55f);
    internal static readonly Color Iron = new(0.15f, 0.16f, 0.18f);
    static readonly Color LitWindow = new(0.95f, 0.8f, 0.5f, 0.92f);
    static readonly Color DarkWindow = new(0.14f, 0.17f, 0.24f);
    static void BuildStreet(Transform root, StreetStyle style)
    {
        var street = new GameObject("Street", root).transform;
        Lighting(street, style);
        Ground(street, style.Forecourt);
        // Scales side and far buildings alike; lamps, cars and ground keep their size.
        float k = style.NeighbourHeight;
        var fronts = style.Neighbours;
        // Each entry is a start z, an end z and a height. One block starts where the last ends, so
        // the row leaves no gap to walk out through.
        SideBuildings(street, StreetRightX, 1f, fronts, [(-40f, -27f, 10f * k), (-27f, -14f, 13f * k), (-14f, -3f, 8f * k), (-3f, FacadeZ, 6f * k)]);
        SideBuildings(street, StreetLeftX, -1f, fronts, [(-40f, -30f, 12f * k), (-30f, -18f, 9f * k), (-18f, -6f, 14f * k), (-6f, FacadeZ, 7f * k)]);
        foreach (var z in new[] { -36f, -26f, -16f, -6f }) Lamp(street, 6.2f, z, -1f, style.LampGlow);
        // Set halfway between the lamps opposite, so the two rows alternate every 5 m.
        foreach (var z in new[] { -31f, -21f, -11f }) Lamp(street, -12.2f, z, 1f, style.LampGlow);
        // The two x values park a car by each kerb: 1.8 m wide, it stands 0.35 m clear of the
        // kerb's edge on either side.
        var cars = new (float x, float z)[] { (-3.4f, -31f), (-8.1f, -27f), (-3.4f, -22.5f), (-8.1f, -16f), (-3.4f, -11f), (-8.1f, -7f) };
        // The paints wrap round when there are fewer than cars, but the list needs at least one.
        for (int i = 0; i < cars.Length; i++) Car(street, cars[i].x, cars[i].z, style.CarPaints[i % style.CarPaints.Length]);
        style.Dress(street);

        // Solid, and as wide as the whole street, so the player cannot walk off the open end. Its
        // near face lies exactly on the start line.
        Block(street, "Barrier", new Vector3(-3f, 0.5f, StreetStartZ - 0.3f), new Vector3(StreetRightX - StreetLeftX, 1f, 0.6f), Kerb);
        // Only a backdrop, out of reach behind the barrier, so it has no collider. The remainder
        // keeps the index valid for a style with a single front colour.
        Shape(street, "Far Buildings", PrimitiveShape.Box, new Vector3(-3f, 4.5f * k, -48f), new Vector3(36f, 9f * k, 1f), Material.Lit(fronts[1 % fronts.Length] * 0.7f));
    }

    /// <summary>The street's low sun and sky, for as long as the street is shown.</summary>
    static void Lighting(Transform street, StreetStyle style)
    {
        // A child of the street, so the light goes when the street is hidden or removed.
        var go = new GameObject("Dusk Sun", street);
        go.transform.Rotation = MathX.LookRotation(new Vector3(0.7f, -0.3f, 0.65f));
        var sun = go.AddComponent<DirectionalLight>();
        sun.color = style.SunColor;
        sun.intensity = style.SunIntensity;
        var dusk = go.AddComponent<DuskLighting>();
        dusk.sun = sun;
        dusk.sky = style.Sky;
    }

    static void Ground(Transform street, Color forecourt)
    {
        float length = RoadEndZ - StreetStartZ, midZ = (RoadEndZ + StreetStartZ) * 0.5f;
        // Floors stop 0.15 m short of each kerb's middle line, half the kerb's width, so slab and
        // kerb meet edge to edge.
        Floor(street, "Pavement", RoadRightX + 0.15f, StreetRightX, StreetStartZ, RoadEndZ, Pavement);
        Floor(street, "Road", RoadLeftX + 0.15f, RoadRightX - 0.15f, StreetStartZ, RoadEndZ, Asphalt);
        Floor(street, "Far Pavement", StreetLeftX, RoadLeftX - 0.15f, StreetStartZ, RoadEndZ, Pavement);
        Floor(street, "Forecourt", StreetLeftX, StreetRightX, RoadEndZ, FacadeZ, forecourt);
        Block(street, "Kerb", new Vector3(RoadRightX, 0.075f, midZ), new Vector3(0.3f, 0.15f, length), Kerb);
        Block(street, "Kerb", new Vector3(RoadLeftX, 0.075f, midZ), new Vector3(0.3f, 0.15f, length), Kerb);
        // Closes the road's end; the extra 0.3 m carries it across the ends of both side kerbs and
        // fills the corners.
        Block(street, "Kerb", new Vector3((RoadLeftX + RoadRightX) * 0.5f, 0.075f, RoadEndZ), new Vector3(RoadRightX - RoadLeftX + 0.3f, 0.15f, 0.3f), Kerb);
        // A 2 m dash every 4 m leaves equal gaps. From z = -38 to -6 that makes nine marks.
        for (float z = StreetStartZ + 2f; z < RoadEndZ - 2f; z += 4f)
            Shape(street, "Lane Mark", PrimitiveShape.Box, new Vector3((RoadLeftX + RoadRightX) * 0.5f, 0.005f, z), new Vector3(0.15f, 0.01f, 2f), Material.Lit(LaneMark));
    }

    /// <summary>Walkable ground with its top at y = 0 and footstep sounds.</summary>
    static void Floor(Transform street, string name, float minX, float maxX, float minZ, float maxZ, Color color)
    {
        // The slab is 0.2 m thick, so its middle lies 0.1 m down. Each minimum must be below its
        // maximum, or the size turns negative.
        var center = new Vector3((minX + maxX) * 0.5f, -0.1f, (minZ + maxZ) * 0.5f);
        var slab = Block(street, name, center, new Vector3(maxX - minX, 0.2f, maxZ - minZ), color);
        slab.AddComponent<FootstepSurface>().clips.AddRange(KitSounds.Footsteps);
    }

    /// <summary>A row of buildings along one side; <paramref name="outward"/> is the side away from the street.</summary>
    static void SideBuildings(Transform street, float frontX, float outward, Color[] fronts, (float z0, float z1, float height)[] blocks)
    {
        const float Depth = 5f;
        for (int b = 0; b < blocks.Length; b++)
        {
            var (z0, z1, height) = blocks[b];
            // Half the depth outward from the front line, so the wall facing the street lies on
            // frontX itself: a block at 7 has its middle at 9.5.
            var center = new Vector3(frontX + outward * Depth * 0.5f, height * 0.5f, (z0 + z1) * 0.5f);
            var block = Block(street, "Side Building", center, new Vector3(Depth, height, z1 - z0), fronts[b % fronts.Length]);
            // The wall towards the street in the block's own space; the extra 0.03 is half a
            // window's thickness, so the pane's back touches the wall.
            float faceX = -outward * (Depth * 0.5f + 0.03f);
            // A row is added only where its top still fits under the roof: a building 8 m high
            // gets two rows, as a third would need more than 9.4.
            for (int row = 0; row * 3.2f + 3f < height; row++)
                for (float z = -(z1 - z0) * 0.5f + 2f; z < (z1 - z0) * 0.5f - 1f; z += 3f)
                {
                    // A repeatable scatter. At z = -4.5 the cast cuts -31.5 to -31, so row 0 is
                    // dark and row 1, at -30, is lit. Negative remainders do no harm, since the
                    // test is for zero.
                    bool lit = (row + (int)(z * 7f)) % 3 == 0;
                    Window(block.transform, new Vector3(faceX, row * 3.2f + 2.2f - height * 0.5f, z), new Vector3(0.06f, 1.3f, 1.4f), lit);
                }
        }
    }

    internal static void Window(Transform parent, Vector3 at, Vector3 size, bool lit)
    {
        // A lit window also gives off its own colour, so it glows in the dusk; a dark one only
        // takes the scene's light.
        var material = lit ? new Material(LitWindow, LitWindow * 0.55f, false) : Material.Lit(DarkWindow);
        Shape(parent, lit ? "Lit Window" : "Window", PrimitiveShape.Box, at, size, material);
    }

    /// <summary>A street lamp whose arm reaches over the street in the direction <paramref name="towardsStreet"/> (±1 on x).</summary>
    static void Lamp(Transform street, float x, float z, float towardsStreet, Color glow)
    {
        // The post's origin is its middle, 2.3 m up, and the parts below are measured from there.
        var lamp = Block(street, "Street Lamp", new Vector3(x, 2.3f, z), new Vector3(0.25f, 4.6f, 0.25f), Iron);
        lamp.GetComponent<MeshRenderer>()!.shape = PrimitiveShape.Cylinder;
        var t = lamp.transform;
        Shape(t, "Arm", PrimitiveShape.Box, new Vector3(towardsStreet * 0.6f, 2.2f, 0f), new Vector3(1.2f, 0.1f, 0.1f), Material.Lit(Iron));
        Shape(t, "Lamp Head", PrimitiveShape.Sphere, new Vector3(towardsStreet * 1.15f, 2.05f, 0f), new Vector3(0.45f, 0.3f, 0.45f), Material.Unlit(glow));
        // At -2.29 from the post's middle the disc lies 0.01 m above the ground, directly under
        // the lamp head.
        Shape(t, "Light Pool", PrimitiveShape.Cylinder, new Vector3(towardsStreet * 1.15f, -2.29f, 0f), new Vector3(3.6f, 0.01f, 3.6f), Material.Unlit(glow.WithAlpha(0.12f)));
    }

    /// <summary>A parked car: one solid box to bump into, a cabin, wheels and tail lights.</summary>
    static void Car(Transform street, float x, float z, Color paint)
    {
        var car = new GameObject("Parked Car", street);
        car.transform.LocalPosition = new Vector3(x, 0f, z);
        // One collider on the root does for the whole car, as the shapes hung on it have none. The
        // root stands on the ground, so the box is raised by half its height.
        var box = car.AddComponent<BoxCollider>();
        box.size = new Vector3(1.8f, 1.45f, 4.2f);
        box.center = new Vector3(0f, 0.725f, 0f);
        var t = car.transform;
        Shape(t, "Body", PrimitiveShape.Box, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 0.75f, 4.2f), Material.Lit(paint));
        Shape(t, "Cabin", PrimitiveShape.Box, new Vector3(0f, 1.22f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f), Material.Lit(new Color(0.2f, 0.24f, 0.3f)));
        foreach (var (wx, wz) in new[] { (-0.85f, -1.35f), (0.85f, -1.35f), (-0.85f, 1.35f), (0.85f, 1.35f) })
        {
            var wheel = Shape(t, "Wheel", PrimitiveShape.Cylinder, new Vector3(wx, 0.33f, wz), new Vector3(0.65f, 0.25f, 0.65f), Material.Lit(Iron));
            // A cylinder's axis is y; a quarter turn about z lays it along x, across the car, so
            // the 0.25 becomes the tyre's width.
            wheel.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        }
        var tail = new Material(new Color(0.8f, 0.1f, 0.08f), new Color(0.5f, 0.05f, 0.03f), false);
        // On the car's rear at -z, the side seen when walking from the street's start to the
        // doors.
        Shape(t, "Tail Lights", PrimitiveShape.Box, new Vector3(0f, 0.75f, -2.11f), new Vector3(1.5f, 0.12f, 0.04f), tail);
    }

    /// <summary>A solid box: a collider and the same shape drawn, placed in the parent's space.</summary>
    internal static GameObject Block(Transform parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = center;
        // The size goes on the collider and the mesh, not into the transform's scale, so children
        // of a block keep their own measures. A caller that later changes the mesh's shape leaves
        // the collider a box.
        go.AddComponent<BoxCollider>().size = size;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.size = size;
        mesh.material = Material.Lit(color);
        return go;
    }

    /// <summary>A drawn shape without a collider, placed in the parent's space.</summary>
    internal static MeshRenderer Shape(Transform parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material)
    {
        var mesh = new GameObject(name, parent).AddComponent<MeshRenderer>();
        mesh.transform.LocalPosition = at;
        mesh.shape = shape;
        mesh.size = size;
        mesh.material = material;
        // Returned so that a caller can still turn the part through its transform, as the wheels
        // do.
        return mesh;
    }
}
