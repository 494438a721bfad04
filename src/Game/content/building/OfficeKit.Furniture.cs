using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Content.Building;

public sealed partial class OfficeKit
{
    const float DeskWidth = 1.6f;

    /// <summary>
    /// A row of desks set back to back, <paramref name="pairs"/> pairs long, with a fabric privacy panel down
    /// the middle: waist-high cover along both long sides.
    /// </summary>
    public GameObject DeskRow(float x, float z, float yaw, int pairs)
    {
        float length = pairs * DeskWidth;
        var row = Cover("Desk Row", x, z, yaw, new Vector3(length, 1.2f, 1.6f));
        var t = row.transform;
        var wood = Material.Lit(Palette.wood);
        var dark = Material.Lit(OfficePalette.DarkSteel);
        var screen = new Material(OfficePalette.Screen, new Color(0.05f, 0.09f, 0.14f), false);
        Shape(t, "Top", PrimitiveShape.Box, new Vector3(0f, 0.74f, 0f), new Vector3(length, 0.05f, 1.6f), wood);
        Shape(t, "Panel", PrimitiveShape.Box, new Vector3(0f, 0.6f, 0f), new Vector3(length, 1.2f, 0.06f), Material.Lit(Palette.fabric));
        for (int i = 0; i <= pairs; i++)
            Shape(t, "Leg", PrimitiveShape.Box, new Vector3(i * DeskWidth - length * 0.5f, 0.36f, 0f), new Vector3(0.06f, 0.72f, 1.5f), wood);
        for (int i = 0; i < pairs; i++)
        {
            float dx = (i + 0.5f) * DeskWidth - length * 0.5f;
            for (int side = -1; side <= 1; side += 2)
            {
                float yawOfScreen = side < 0 ? 0f : 180f;
                Shape(t, "Monitor", PrimitiveShape.Box, new Vector3(dx, 0.99f, side * 0.2f), new Vector3(0.56f, 0.34f, 0.04f), screen, yawOfScreen);
                Shape(t, "Stand", PrimitiveShape.Box, new Vector3(dx, 0.8f, side * 0.18f), new Vector3(0.06f, 0.1f, 0.06f), dark);
                Shape(t, "Keyboard", PrimitiveShape.Box, new Vector3(dx, 0.775f, side * 0.5f), new Vector3(0.42f, 0.02f, 0.14f), dark);
            }
        }
        return row;
    }

    /// <summary>A wooden crate, waist-high, or a stack of two that hides a standing character.</summary>
    public GameObject Crate(float x, float z, float yaw = 0f, bool high = false)
    {
        float h = high ? 1.9f : 1f;
        var crate = Cover(high ? "Crate Stack" : "Crate", x, z, yaw, new Vector3(1.2f, h, 1f));
        var t = crate.transform;
        var wood = Material.Lit(Palette.wood);
        var slat = Material.Lit(Shade(Palette.wood, 0.75f));
        int count = high ? 2 : 1;
        for (int i = 0; i < count; i++)
        {
            float y = i * 0.95f;
            Shape(t, "Box", PrimitiveShape.Box, new Vector3(0f, y + (i == 0 ? 0.5f : 0.475f), 0f), new Vector3(i == 0 ? 1.2f : 1.1f, i == 0 ? 1f : 0.95f, i == 0 ? 1f : 0.92f), wood);
            Shape(t, "Slat", PrimitiveShape.Box, new Vector3(0f, y + 0.5f, 0f), new Vector3(1.24f, 0.1f, 1.04f), slat);
        }
        return crate;
    }

    /// <summary>A square column that a standing character can hide behind from any side.</summary>
    public GameObject Pillar(float x, float z)
    {
        var pillar = Cover("Pillar", x, z, 0f, new Vector3(0.8f, WallHeight, 0.8f), CoverSides.Around);
        var t = pillar.transform;
        Shape(t, "Column", PrimitiveShape.Box, new Vector3(0f, WallHeight * 0.5f, 0f), new Vector3(0.8f, WallHeight, 0.8f), Material.Lit(Palette.wall));
        Shape(t, "Base", PrimitiveShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(0.86f, 0.14f, 0.86f), Material.Lit(Palette.trim));
        return pillar;
    }

    /// <summary>A waist-high partition wall along x, cover on both faces.</summary>
    public GameObject PartitionX(float z, float x0, float x1) => Partition((x0 + x1) * 0.5f, z, 0f, MathF.Abs(x1 - x0));

    /// <summary>A waist-high partition wall along z, cover on both faces.</summary>
    public GameObject PartitionZ(float x, float z0, float z1) => Partition(x, (z0 + z1) * 0.5f, 90f, MathF.Abs(z1 - z0));

    GameObject Partition(float x, float z, float yaw, float length)
    {
        var wall = Cover("Partition", x, z, yaw, new Vector3(length, 1.15f, 0.16f));
        Shape(wall.transform, "Panel", PrimitiveShape.Box, new Vector3(0f, 0.575f, 0f), new Vector3(length, 1.15f, 0.16f), Material.Lit(Palette.accent));
        Shape(wall.transform, "Rail", PrimitiveShape.Box, new Vector3(0f, 1.17f, 0f), new Vector3(length, 0.05f, 0.2f), Material.Lit(Palette.trim));
        return wall;
    }

    /// <summary>A tall shelving unit of files or books, full cover along its long faces (the front only when its back is to a wall).</summary>
    public GameObject Shelf(float x, float z, float yaw, float length, Color frame, CoverSides sides = CoverSides.Both)
    {
        var shelf = Cover("Shelf", x, z, yaw, new Vector3(length, 2.2f, 0.6f), sides);
        var t = shelf.transform;
        Shape(t, "Frame", PrimitiveShape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(length, 2.2f, 0.6f), Material.Lit(frame));
        Color[] files = [new(0.7f, 0.62f, 0.45f), new(0.35f, 0.42f, 0.55f), new(0.62f, 0.3f, 0.24f), new(0.82f, 0.8f, 0.74f)];
        int bays = Math.Max(1, (int)(length / 0.9f));
        for (int row = 0; row < 4; row++)
            for (int bay = 0; bay < bays; bay++)
            {
                float bx = (bay + 0.5f) / bays * length - length * 0.5f;
                var color = files[(row + bay * 3) % files.Length];
                Shape(t, "Files", PrimitiveShape.Box, new Vector3(bx, 0.3f + row * 0.5f, 0f), new Vector3(length / bays - 0.12f, 0.34f, 0.64f), Material.Lit(color));
            }
        return shelf;
    }

    /// <summary>A row of server racks with blinking-blue fronts: full cover along both long faces.</summary>
    public GameObject ServerRow(float x, float z, float yaw, int racks)
    {
        float length = racks * 0.8f;
        var row = Cover("Server Row", x, z, yaw, new Vector3(length, 2.1f, 1f));
        var t = row.transform;
        var led = new Material(new Color(0.2f, 0.5f, 0.8f), new Color(0.1f, 0.3f, 0.55f), false);
        for (int i = 0; i < racks; i++)
        {
            float rx = (i + 0.5f) * 0.8f - length * 0.5f;
            Shape(t, "Rack", PrimitiveShape.Box, new Vector3(rx, 1.05f, 0f), new Vector3(0.76f, 2.1f, 1f), Material.Lit(OfficePalette.DarkSteel));
            for (int side = -1; side <= 1; side += 2)
                Shape(t, "Lights", PrimitiveShape.Box, new Vector3(rx, 1.3f, side * 0.51f), new Vector3(0.5f, 0.9f, 0.02f), led);
        }
        return row;
    }

    /// <summary>A table too low to hide behind, still in the way.</summary>
    public GameObject Table(float x, float z, float yaw, float length, float depth)
    {
        var table = Block("Table", new Vector3(x, 0.38f, z), new Vector3(length, 0.76f, depth), Palette.wood, yaw);
        Shape(table.transform, "Top", PrimitiveShape.Box, new Vector3(0f, 0.36f, 0f), new Vector3(length + 0.06f, 0.05f, depth + 0.06f), Material.Lit(Shade(Palette.wood, 1.15f)));
        return table;
    }

    /// <summary>A reception or bar counter: chest-high cover on both sides.</summary>
    public GameObject Counter(float x, float z, float yaw, float length, CoverSides sides = CoverSides.Both)
    {
        var counter = Cover("Counter", x, z, yaw, new Vector3(length, 1.15f, 0.8f), sides);
        var t = counter.transform;
        Shape(t, "Body", PrimitiveShape.Box, new Vector3(0f, 0.55f, 0f), new Vector3(length, 1.1f, 0.8f), Material.Lit(Palette.wood));
        Shape(t, "Top", PrimitiveShape.Box, new Vector3(0f, 1.12f, 0f), new Vector3(length + 0.08f, 0.06f, 0.9f), Material.Lit(Palette.trim));
        Shape(t, "Band", PrimitiveShape.Box, new Vector3(0f, 0.8f, 0.41f), new Vector3(length, 0.12f, 0.02f), Material.Lit(Palette.accent));
        return counter;
    }

    /// <summary>A long planter box with shrubs on top: waist-high cover on both sides.</summary>
    public GameObject Planter(float x, float z, float yaw, float length)
    {
        var planter = Cover("Planter", x, z, yaw, new Vector3(length, 1.05f, 0.9f));
        var t = planter.transform;
        Shape(t, "Box", PrimitiveShape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(length, 0.8f, 0.9f), Material.Lit(Palette.wood));
        int shrubs = Math.Max(1, (int)MathF.Round(length / 0.9f));
        for (int i = 0; i < shrubs; i++)
            Shape(t, "Shrub", PrimitiveShape.Sphere, new Vector3((i + 0.5f) / shrubs * length - length * 0.5f, 0.95f, 0f), new Vector3(length / shrubs + 0.1f, 0.55f, 0.85f), Material.Lit(OfficePalette.Leaf));
        return planter;
    }

    /// <summary>A low sofa; no cover, something to walk round.</summary>
    public GameObject Sofa(float x, float z, float yaw)
    {
        var sofa = Block("Sofa", new Vector3(x, 0.22f, z), new Vector3(2f, 0.44f, 0.9f), Palette.fabric, yaw);
        Shape(sofa.transform, "Back", PrimitiveShape.Box, new Vector3(0f, 0.38f, 0.35f), new Vector3(2f, 0.5f, 0.2f), Material.Lit(Palette.fabric));
        return sofa;
    }

    static Color Shade(Color c, float k) => new(Math.Min(1f, c.r * k), Math.Min(1f, c.g * k), Math.Min(1f, c.b * k), c.a);

    /// <summary>A potted plant.</summary>
    public GameObject Plant(float x, float z)
    {
        var pot = Block("Plant", new Vector3(x, 0.25f, z), new Vector3(0.5f, 0.5f, 0.5f), Palette.trim);
        Shape(pot.transform, "Leaves", PrimitiveShape.Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(0.8f, 0.9f, 0.8f), Material.Lit(OfficePalette.Leaf));
        return pot;
    }
}
