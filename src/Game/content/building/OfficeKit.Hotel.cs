using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Content.Building;

/// <summary>The hotel's furniture: the lobby bar, guest rooms and their corridors, the conference hall, the penthouse.</summary>
public sealed partial class OfficeKit
{
    public const string BarShelfName = "Bar Shelf";
    public const string PoolName = "Plunge Pool";

    static readonly Color[] Bottles = [new(0.2f, 0.5f, 0.25f), new(0.65f, 0.4f, 0.12f), new(0.75f, 0.72f, 0.6f), new(0.45f, 0.12f, 0.18f)];
    static readonly Color Linen = new(0.92f, 0.91f, 0.87f);
    static readonly Color Water = new(0.3f, 0.72f, 0.82f, 0.75f);
    static readonly Color CandleLight = new(1f, 0.86f, 0.6f);

    /// <summary>The back bar, its back to a wall (local -z): a tall mirrored case of bottles, full cover in front.</summary>
    public GameObject BarShelf(float x, float z, float yaw, float length)
    {
        var shelf = Cover(BarShelfName, x, z, yaw, new Vector3(length, 2.2f, 0.5f), CoverSides.Front);
        var t = shelf.transform;
        Shape(t, "Case", PrimitiveShape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(length, 2.2f, 0.5f), Material.Lit(Palette.wood));
        Shape(t, "Mirror", PrimitiveShape.Box, new Vector3(0f, 1.45f, 0.26f), new Vector3(length - 0.3f, 1.2f, 0.02f), new Material(new Color(0.55f, 0.6f, 0.65f), new Color(0.1f, 0.1f, 0.12f), false));
        int count = Math.Max(2, (int)(length / 0.35f));
        for (int row = 0; row < 2; row++)
        {
            Shape(t, "Glass Shelf", PrimitiveShape.Box, new Vector3(0f, 1.0f + row * 0.6f, 0.3f), new Vector3(length - 0.3f, 0.03f, 0.14f), Material.Lit(Palette.accent));
            for (int i = 0; i < count; i++)
            {
                var color = Bottles[(i * 3 + row) % Bottles.Length];
                float bx = (i + 0.5f) / count * (length - 0.4f) - (length - 0.4f) * 0.5f;
                Shape(t, "Bottle", PrimitiveShape.Cylinder, new Vector3(bx, 1.16f + row * 0.6f, 0.3f), new Vector3(0.09f, 0.3f, 0.09f), new Material(color, color * 0.35f, false));
            }
        }
        return shelf;
    }

    /// <summary>A bar counter with a gilt foot rail and stools along its front (local +z): chest-high cover on both sides.</summary>
    public GameObject BarCounter(float x, float z, float yaw, float length)
    {
        var bar = Counter(x, z, yaw, length);
        bar.Name = "Bar Counter";
        var t = bar.transform;
        Shape(t, "Foot Rail", PrimitiveShape.Box, new Vector3(0f, 0.22f, 0.47f), new Vector3(length, 0.05f, 0.05f), Material.Lit(Palette.accent));
        int stools = Math.Max(1, (int)(length / 1f));
        for (int i = 0; i < stools; i++)
        {
            float sx = (i + 0.5f) / stools * length - length * 0.5f;
            Shape(t, "Stool Seat", PrimitiveShape.Cylinder, new Vector3(sx, 0.75f, 0.75f), new Vector3(0.38f, 0.07f, 0.38f), Material.Lit(Palette.fabric));
            Shape(t, "Stool Leg", PrimitiveShape.Cylinder, new Vector3(sx, 0.37f, 0.75f), new Vector3(0.06f, 0.74f, 0.06f), Material.Lit(Palette.accent));
        }
        return bar;
    }

    /// <summary>A bed, its headboard to a wall (local -z): low, to walk round, not to hide behind.</summary>
    public GameObject Bed(float x, float z, float yaw, bool wide = true)
    {
        float width = wide ? 1.8f : 1.1f;
        var go = new GameObject("Bed", Root);
        go.transform.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.Euler(0f, yaw, 0f));
        var frame = Block("Bed Frame", Vector3.Zero, new Vector3(width, 0.55f, 2.1f), Palette.wood);
        frame.transform.SetParent(go.transform, worldPositionStays: false);
        frame.transform.LocalPosition = new Vector3(0f, 0.275f, 0f);
        var t = go.transform;
        Shape(t, "Blanket", PrimitiveShape.Box, new Vector3(0f, 0.6f, 0.2f), new Vector3(width + 0.04f, 0.12f, 1.6f), Material.Lit(Palette.fabric));
        Shape(t, "Sheet", PrimitiveShape.Box, new Vector3(0f, 0.58f, -0.65f), new Vector3(width, 0.1f, 0.7f), Material.Lit(Linen));
        Shape(t, "Pillows", PrimitiveShape.Box, new Vector3(0f, 0.7f, -0.82f), new Vector3(width - 0.2f, 0.14f, 0.36f), Material.Lit(Linen));
        Shape(t, "Headboard", PrimitiveShape.Box, new Vector3(0f, 0.6f, -1.08f), new Vector3(width + 0.2f, 1.2f, 0.08f), Material.Lit(Palette.trim));
        return go;
    }

    /// <summary>A closed guest-room door drawn on a wall face (facing local +z), with its brass number plate: nothing to bump into.</summary>
    public void RoomDoor(float x, float z, float yaw)
    {
        var door = new GameObject("Room Door", Root);
        door.transform.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.Euler(0f, yaw, 0f));
        var t = door.transform;
        Shape(t, "Leaf", PrimitiveShape.Box, new Vector3(0f, 1.05f, 0f), new Vector3(0.95f, 2.1f, 0.04f), Material.Lit(Palette.wood));
        Shape(t, "Number Plate", PrimitiveShape.Box, new Vector3(0f, 1.6f, 0.025f), new Vector3(0.22f, 0.12f, 0.01f), Material.Lit(Palette.accent));
        Shape(t, "Handle", PrimitiveShape.Box, new Vector3(0.36f, 1.0f, 0.04f), new Vector3(0.12f, 0.03f, 0.04f), Material.Lit(Palette.accent));
    }

    /// <summary>A gilt luggage trolley piled with cases: waist-high cover on both long sides.</summary>
    public GameObject LuggageCart(float x, float z, float yaw)
    {
        var cart = Cover("Luggage Cart", x, z, yaw, new Vector3(1.3f, 1.1f, 0.7f));
        var t = cart.transform;
        var gilt = Material.Lit(Palette.accent);
        Shape(t, "Deck", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(1.3f, 0.08f, 0.7f), Material.Lit(Palette.fabric));
        foreach (var sx in new[] { -0.6f, 0.6f })
            Shape(t, "Upright", PrimitiveShape.Cylinder, new Vector3(sx, 0.95f, 0f), new Vector3(0.06f, 1.5f, 0.06f), gilt);
        Shape(t, "Hanging Rail", PrimitiveShape.Cylinder, new Vector3(0f, 1.7f, 0f), new Vector3(0.05f, 1.26f, 0.05f), gilt).transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        Color[] cases = [new(0.3f, 0.2f, 0.14f), new(0.18f, 0.22f, 0.3f), new(0.5f, 0.42f, 0.3f)];
        Shape(t, "Suitcase", PrimitiveShape.Box, new Vector3(-0.3f, 0.5f, 0f), new Vector3(0.6f, 0.52f, 0.6f), Material.Lit(cases[0]));
        Shape(t, "Suitcase", PrimitiveShape.Box, new Vector3(0.32f, 0.46f, 0f), new Vector3(0.5f, 0.44f, 0.56f), Material.Lit(cases[1]));
        Shape(t, "Suitcase", PrimitiveShape.Box, new Vector3(0.05f, 0.92f, 0f), new Vector3(0.7f, 0.36f, 0.5f), Material.Lit(cases[2]));
        return cart;
    }

    /// <summary>A room-service trolley under a white cloth: waist-high cover on both long sides.</summary>
    public GameObject ServiceCart(float x, float z, float yaw)
    {
        var cart = Cover("Room Service Cart", x, z, yaw, new Vector3(1.1f, 0.95f, 0.6f));
        var t = cart.transform;
        Shape(t, "Cloth", PrimitiveShape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.9f, 0.6f), Material.Lit(Linen));
        Shape(t, "Cloche", PrimitiveShape.Sphere, new Vector3(-0.2f, 0.98f, 0f), new Vector3(0.36f, 0.22f, 0.36f), Material.Lit(OfficePalette.Steel));
        Shape(t, "Vase", PrimitiveShape.Cylinder, new Vector3(0.32f, 1.02f, 0f), new Vector3(0.1f, 0.24f, 0.1f), Material.Lit(Palette.accent));
        return cart;
    }

    /// <summary>A round banquet table under a floor-length cloth, a candle on it: in the way, too low to hide behind.</summary>
    public GameObject BanquetTable(float x, float z)
    {
        var table = Block("Banquet Table", new Vector3(x, 0.39f, z), new Vector3(1.6f, 0.78f, 1.6f), Linen);
        table.GetComponent<MeshRenderer>()!.shape = PrimitiveShape.Cylinder;
        Shape(table.transform, "Candle", PrimitiveShape.Cylinder, new Vector3(0f, 0.48f, 0f), new Vector3(0.06f, 0.18f, 0.06f), new Material(CandleLight, CandleLight * 0.9f, false));
        return table;
    }

    /// <summary>A speaker's lectern: a narrow stand a crouching character hides behind from the front.</summary>
    public GameObject Lectern(float x, float z, float yaw)
    {
        var lectern = Cover("Lectern", x, z, yaw, new Vector3(0.8f, 1.2f, 0.6f), CoverSides.Front);
        var t = lectern.transform;
        Shape(t, "Stand", PrimitiveShape.Box, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 1.1f, 0.6f), Material.Lit(Palette.wood));
        Shape(t, "Desk", PrimitiveShape.Box, new Vector3(0f, 1.15f, -0.05f), new Vector3(0.9f, 0.08f, 0.7f), Material.Lit(Palette.trim));
        Shape(t, "Crest", PrimitiveShape.Box, new Vector3(0f, 0.7f, 0.31f), new Vector3(0.36f, 0.36f, 0.02f), Material.Lit(Palette.accent));
        return lectern;
    }

    /// <summary>A pale projection screen hung on a wall, facing local +z, lit by the projector: no collider.</summary>
    public void ProjectionScreen(float x, float z, float yaw, float width)
    {
        var screen = new GameObject("Projection Screen", Root);
        screen.transform.SetPositionAndRotation(new Vector3(x, 1.75f, z), MathX.Euler(0f, yaw, 0f));
        var lit = new Color(0.85f, 0.88f, 0.95f);
        Shape(screen.transform, "Canvas", PrimitiveShape.Box, Vector3.Zero, new Vector3(width, width * 0.5f, 0.03f), new Material(lit, lit * 0.45f, false));
        Shape(screen.transform, "Roller", PrimitiveShape.Box, new Vector3(0f, width * 0.25f + 0.06f, 0f), new Vector3(width + 0.2f, 0.1f, 0.1f), Material.Lit(OfficePalette.DarkSteel));
    }

    /// <summary>A raised, tiled plunge pool full of water: waist-high cover on all four sides.</summary>
    public GameObject Pool(float x, float z, float width, float depth)
    {
        var pool = Cover(PoolName, x, z, 0f, new Vector3(width, 0.9f, depth), CoverSides.Around);
        var t = pool.transform;
        var tile = Material.Lit(new Color(0.78f, 0.86f, 0.88f));
        Shape(t, "Basin", PrimitiveShape.Box, new Vector3(0f, 0.42f, 0f), new Vector3(width, 0.84f, depth), tile);
        Shape(t, "Coping", PrimitiveShape.Box, new Vector3(0f, 0.87f, 0f), new Vector3(width + 0.1f, 0.06f, depth + 0.1f), Material.Lit(Palette.trim));
        Shape(t, "Water", PrimitiveShape.Box, new Vector3(0f, 0.86f, 0f), new Vector3(width - 0.3f, 0.04f, depth - 0.3f), new Material(Water, Water * 0.4f, false));
        return pool;
    }

    /// <summary>A black grand piano, its lid raised: chest-high cover on both long sides.</summary>
    public GameObject Piano(float x, float z, float yaw)
    {
        var piano = Cover("Grand Piano", x, z, yaw, new Vector3(1.5f, 1.1f, 1.9f));
        var t = piano.transform;
        var black = Material.Lit(new Color(0.06f, 0.06f, 0.07f));
        Shape(t, "Case", PrimitiveShape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(1.5f, 0.35f, 1.9f), black);
        Shape(t, "Lid", PrimitiveShape.Box, new Vector3(0.2f, 1.25f, 0.1f), new Vector3(1.2f, 0.04f, 1.6f), black).transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f);
        Shape(t, "Keys", PrimitiveShape.Box, new Vector3(0f, 0.82f, -1f), new Vector3(1.3f, 0.06f, 0.16f), Material.Lit(Linen));
        foreach (var (lx, lz) in new[] { (-0.6f, -0.8f), (0.6f, -0.8f), (0f, 0.8f) })
            Shape(t, "Leg", PrimitiveShape.Box, new Vector3(lx, 0.32f, lz), new Vector3(0.1f, 0.64f, 0.1f), black);
        return piano;
    }

    /// <summary>A chandelier hanging from the ceiling line over a point: light to look at, nothing to bump into.</summary>
    public void Chandelier(float x, float z)
    {
        var chandelier = new GameObject("Chandelier", Root);
        chandelier.transform.Position = new Vector3(x, 2.55f, z);
        var t = chandelier.transform;
        Shape(t, "Chain", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.04f, 0.6f, 0.04f), Material.Lit(Palette.accent));
        Shape(t, "Ring", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.06f, 1.1f), Material.Lit(Palette.accent));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            Shape(t, "Candle Light", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.5f, 0.1f, MathF.Sin(a) * 0.5f), new Vector3(0.14f, 0.18f, 0.14f), Material.Unlit(CandleLight));
        }
        Shape(t, "Drop", PrimitiveShape.Sphere, new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 0.4f, 0.3f), new Material(CandleLight.WithAlpha(0.7f), CandleLight * 0.6f, false));
    }

    /// <summary>A tall potted palm.</summary>
    public GameObject Palm(float x, float z)
    {
        var pot = Block("Palm", new Vector3(x, 0.3f, z), new Vector3(0.6f, 0.6f, 0.6f), Palette.accent);
        var t = pot.transform;
        Shape(t, "Trunk", PrimitiveShape.Cylinder, new Vector3(0f, 0.95f, 0f), new Vector3(0.12f, 1.3f, 0.12f), Material.Lit(new Color(0.42f, 0.32f, 0.2f)));
        for (int i = 0; i < 5; i++)
        {
            var frond = Shape(t, "Frond", PrimitiveShape.Box, new Vector3(0f, 1.6f, 0f), new Vector3(0.22f, 0.04f, 1.3f), Material.Lit(OfficePalette.Leaf));
            frond.transform.LocalRotation = MathX.Euler(20f, i * 72f, 0f);
        }
        return pot;
    }
}
