using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Content.Building;

/// <summary>The bank tower's furniture: marble columns, the teller line, trading desks, the vault and what it keeps.</summary>
public sealed partial class OfficeKit
{
    public const string TellerWindowName = "Teller Window";
    public const string VaultDoorName = "Vault Door";

    static readonly Color Gold = new(0.93f, 0.74f, 0.26f);
    static readonly Color Banknote = new(0.42f, 0.58f, 0.4f);

    /// <summary>A round marble column on a dark plinth with a brass ring: full cover from every side.</summary>
    public GameObject Column(float x, float z)
    {
        var column = Cover("Column", x, z, 0f, new Vector3(0.9f, WallHeight, 0.9f), CoverSides.Around);
        var t = column.transform;
        Shape(t, "Shaft", PrimitiveShape.Cylinder, new Vector3(0f, WallHeight * 0.5f, 0f), new Vector3(0.8f, WallHeight, 0.8f), Material.Lit(Palette.wall));
        Shape(t, "Plinth", PrimitiveShape.Box, new Vector3(0f, 0.15f, 0f), new Vector3(1f, 0.3f, 1f), Material.Lit(Palette.trim));
        Shape(t, "Capital", PrimitiveShape.Box, new Vector3(0f, WallHeight - 0.12f, 0f), new Vector3(1f, 0.24f, 1f), Material.Lit(Palette.trim));
        Shape(t, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.86f, 0.08f, 0.86f), Material.Lit(Palette.accent));
        return column;
    }

    /// <summary>
    /// The tellers' counter, its back to the tellers' side (local -z): chest-high cover in front, and along
    /// the top a glass window for each teller in a brass frame.
    /// </summary>
    public GameObject TellerCounter(float x, float z, float yaw, float length)
    {
        var counter = Counter(x, z, yaw, length, CoverSides.Front);
        counter.Name = "Teller Counter";
        var t = counter.transform;
        var glass = new Material(new Color(0.6f, 0.75f, 0.8f, 0.35f), Color.black, false);
        var brass = Material.Lit(Palette.accent);
        int windows = Math.Max(1, (int)(length / 1.8f));
        for (int i = 0; i < windows; i++)
        {
            float wx = (i + 0.5f) / windows * length - length * 0.5f;
            Shape(t, TellerWindowName, PrimitiveShape.Box, new Vector3(wx, 1.6f, 0f), new Vector3(length / windows - 0.12f, 0.9f, 0.04f), glass);
            Shape(t, "Window Post", PrimitiveShape.Box, new Vector3(wx - length / windows * 0.5f, 1.6f, 0f), new Vector3(0.06f, 0.9f, 0.08f), brass);
        }
        Shape(t, "Window Post", PrimitiveShape.Box, new Vector3(length * 0.5f, 1.6f, 0f), new Vector3(0.06f, 0.9f, 0.08f), brass);
        Shape(t, "Window Rail", PrimitiveShape.Box, new Vector3(0f, 2.07f, 0f), new Vector3(length, 0.06f, 0.1f), brass);
        return counter;
    }

    /// <summary>A row of trading desks: desks back to back as <see cref="DeskRow"/>, each seat with a second tier of screens.</summary>
    public GameObject TradingDesk(float x, float z, float yaw, int pairs)
    {
        var row = DeskRow(x, z, yaw, pairs);
        row.Name = "Trading Desk";
        var t = row.transform;
        float length = pairs * DeskWidth;
        var chart = new Material(OfficePalette.Screen, new Color(0.1f, 0.35f, 0.2f), false);
        for (int i = 0; i < pairs; i++)
        {
            float dx = (i + 0.5f) * DeskWidth - length * 0.5f;
            for (int side = -1; side <= 1; side += 2)
                Shape(t, "Upper Screens", PrimitiveShape.Box, new Vector3(dx, 1.38f, side * 0.12f), new Vector3(1.2f, 0.36f, 0.04f), chart, side < 0 ? 0f : 180f);
        }
        return row;
    }

    /// <summary>A band of prices running high along a wall, facing local +z: no collider, it hangs over everything.</summary>
    public void Ticker(float x, float z, float yaw, float length)
    {
        var ticker = new GameObject("Stock Ticker", Root);
        ticker.transform.SetPositionAndRotation(new Vector3(x, 2.45f, z), MathX.Euler(0f, yaw, 0f));
        var t = ticker.transform;
        Shape(t, "Band", PrimitiveShape.Box, Vector3.Zero, new Vector3(length, 0.34f, 0.06f), Material.Lit(OfficePalette.Screen));
        var up = new Color(0.25f, 0.9f, 0.4f);
        var down = new Color(0.95f, 0.3f, 0.25f);
        int quotes = Math.Max(1, (int)(length / 0.8f));
        for (int i = 0; i < quotes; i++)
        {
            var color = (i * 7 % 3) == 0 ? down : up;
            float qx = (i + 0.5f) / quotes * length - length * 0.5f;
            Shape(t, "Quote", PrimitiveShape.Box, new Vector3(qx, 0f, 0.035f), new Vector3(length / quotes * 0.7f, 0.12f, 0.01f), new Material(color, color * 0.8f, false));
        }
    }

    /// <summary>
    /// The vault's round steel door swung open, standing edge-on (its face along local x): full cover on
    /// both faces, with its locking wheel and bolts.
    /// </summary>
    public GameObject VaultDoor(float x, float z, float yaw)
    {
        const float Diameter = 2.8f;
        var door = Cover(VaultDoorName, x, z, yaw, new Vector3(Diameter, Diameter, 0.55f));
        var t = door.transform;
        var standing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        var steel = Material.Lit(OfficePalette.Steel);
        var brass = Material.Lit(Palette.accent);
        Shape(t, "Slab", PrimitiveShape.Cylinder, new Vector3(0f, Diameter * 0.5f, 0f), new Vector3(Diameter, 0.55f, Diameter), steel).transform.LocalRotation = standing;
        for (int side = -1; side <= 1; side += 2)
        {
            Shape(t, "Hub", PrimitiveShape.Cylinder, new Vector3(0f, Diameter * 0.5f, side * 0.3f), new Vector3(0.5f, 0.12f, 0.5f), brass).transform.LocalRotation = standing;
            Shape(t, "Wheel Bar", PrimitiveShape.Box, new Vector3(0f, Diameter * 0.5f, side * 0.33f), new Vector3(1.5f, 0.1f, 0.06f), brass);
            Shape(t, "Wheel Bar", PrimitiveShape.Box, new Vector3(0f, Diameter * 0.5f, side * 0.33f), new Vector3(0.1f, 1.5f, 0.06f), brass);
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(a) * 1.2f, Diameter * 0.5f + MathF.Sin(a) * 1.2f, 0f);
            Shape(t, "Bolt", PrimitiveShape.Box, at, new Vector3(0.16f, 0.16f, 0.7f), Material.Lit(OfficePalette.DarkSteel));
        }
        return door;
    }

    /// <summary>A wall of safe-deposit boxes, a tall steel case of small brass-edged doors: full cover along its front (and back unless told).</summary>
    public GameObject DepositBoxes(float x, float z, float yaw, float length, CoverSides sides = CoverSides.Front)
    {
        var boxes = Cover("Deposit Boxes", x, z, yaw, new Vector3(length, 2.2f, 0.6f), sides);
        var t = boxes.transform;
        Shape(t, "Case", PrimitiveShape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(length, 2.2f, 0.6f), Material.Lit(OfficePalette.DarkSteel));
        var face = Material.Lit(OfficePalette.Steel);
        int columns = Math.Max(1, (int)(length / 0.5f));
        for (int side = -1; side <= 1; side += 2)
        {
            if (side < 0 && sides == CoverSides.Front) continue;
            for (int row = 0; row < 5; row++)
                for (int c = 0; c < columns; c++)
                {
                    float bx = (c + 0.5f) / columns * length - length * 0.5f;
                    Shape(t, "Box", PrimitiveShape.Box, new Vector3(bx, 0.3f + row * 0.4f, side * 0.3f), new Vector3(length / columns - 0.06f, 0.34f, 0.03f), face);
                }
        }
        return boxes;
    }

    /// <summary>Gold bars stacked on a pallet: waist-high cover on both long sides, and what the robbers came for.</summary>
    public GameObject GoldPallet(float x, float z, float yaw)
    {
        var pallet = Cover("Gold Pallet", x, z, yaw, new Vector3(1.2f, 0.95f, 1f));
        var t = pallet.transform;
        Shape(t, "Pallet", PrimitiveShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(1.2f, 0.14f, 1f), Material.Lit(Palette.wood));
        var gold = new Material(Gold, Gold * 0.25f, false);
        for (int layer = 0; layer < 3; layer++)
            for (int i = 0; i < 3; i++)
            {
                bool across = layer % 2 == 1;
                var at = new Vector3(across ? 0f : (i - 1) * 0.38f, 0.25f + layer * 0.25f, across ? (i - 1) * 0.32f : 0f);
                var size = across ? new Vector3(1.1f, 0.22f, 0.28f) : new Vector3(0.34f, 0.22f, 0.95f);
                Shape(t, "Gold Bars", PrimitiveShape.Box, at, size, gold);
            }
        return pallet;
    }

    /// <summary>A steel trolley of banknote bundles: waist-high cover on both long sides.</summary>
    public GameObject CashCart(float x, float z, float yaw)
    {
        var cart = Cover("Cash Cart", x, z, yaw, new Vector3(1.2f, 1.05f, 0.8f));
        var t = cart.transform;
        Shape(t, "Body", PrimitiveShape.Box, new Vector3(0f, 0.55f, 0f), new Vector3(1.2f, 0.8f, 0.8f), Material.Lit(OfficePalette.Steel));
        Shape(t, "Handle", PrimitiveShape.Box, new Vector3(0.62f, 0.95f, 0f), new Vector3(0.04f, 0.2f, 0.7f), Material.Lit(OfficePalette.DarkSteel));
        for (int i = 0; i < 3; i++)
            Shape(t, "Banknotes", PrimitiveShape.Box, new Vector3((i - 1) * 0.36f, 1f, 0f), new Vector3(0.3f, 0.1f, 0.62f), Material.Lit(Banknote));
        foreach (var (wx, wz) in new[] { (-0.5f, -0.3f), (0.5f, -0.3f), (-0.5f, 0.3f), (0.5f, 0.3f) })
            Shape(t, "Wheel", PrimitiveShape.Box, new Vector3(wx, 0.08f, wz), new Vector3(0.12f, 0.16f, 0.12f), Material.Lit(OfficePalette.DarkSteel));
        return cart;
    }

    /// <summary>Brass posts with a rope between them along x from <paramref name="x0"/> to <paramref name="x1"/>: a queue line, nothing to hide behind.</summary>
    public void QueueRope(float z, float x0, float x1)
    {
        var rope = new GameObject("Queue Rope", Root);
        rope.transform.Position = new Vector3((x0 + x1) * 0.5f, 0f, z);
        var t = rope.transform;
        float length = MathF.Abs(x1 - x0);
        int posts = Math.Max(2, (int)(length / 1.5f) + 1);
        for (int i = 0; i < posts; i++)
            Shape(t, "Post", PrimitiveShape.Cylinder, new Vector3(i * length / (posts - 1) - length * 0.5f, 0.48f, 0f), new Vector3(0.08f, 0.96f, 0.08f), Material.Lit(Palette.accent));
        Shape(t, "Rope", PrimitiveShape.Box, new Vector3(0f, 0.86f, 0f), new Vector3(length, 0.05f, 0.05f), Material.Lit(new Color(0.5f, 0.1f, 0.14f)));
    }
}
