using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// Builds an office floor from boxes under one root: the floor slab, walls with doorways, furniture that
/// doubles as cover (with cover lines on its long sides), the elevator and the hostages' exit. Positions are
/// metres on the floor (y = 0), yaws degrees about y with 0 facing +z.
/// </summary>
public sealed partial class OfficeKit
{
    public const float WallHeight = 3f;
    public const float WallThickness = 0.25f;
    /// <summary>Wide enough for two characters to pass and for the navigation grid to find at once.</summary>
    public const float DoorWidth = 2f;
    /// <summary>From an obstacle's face to the line a character takes cover on.</summary>
    const float CoverGap = 0.62f;
    /// <summary>Obstacles below this are crouched behind.</summary>
    const float HighCoverHeight = 1.5f;

    public OfficeKit(Transform root, OfficePalette palette)
    {
        Root = root;
        Palette = palette;
    }

    public Transform Root { get; }
    public OfficePalette Palette { get; }

    /// <summary>The walkable floor of the area: its top at y = 0, with footstep sounds.</summary>
    public GameObject Slab(float minX, float minZ, float maxX, float maxZ)
    {
        var slab = Block("Floor", new Vector3((minX + maxX) * 0.5f, -0.1f, (minZ + maxZ) * 0.5f), new Vector3(maxX - minX, 0.2f, maxZ - minZ), Palette.floor);
        slab.AddComponent<FootstepSurface>().clips.AddRange(KitSounds.Footsteps);
        return slab;
    }

    /// <summary>A rug or carpet run: colour on the floor, nothing to bump into.</summary>
    public void Carpet(float minX, float minZ, float maxX, float maxZ, Color color) =>
        Shape(Root, "Carpet", PrimitiveShape.Box, new Vector3((minX + maxX) * 0.5f, 0.01f, (minZ + maxZ) * 0.5f), new Vector3(maxX - minX, 0.02f, maxZ - minZ), Material.Lit(color));

    /// <summary>An inner wall along x at <paramref name="z"/>, with a doorway centred on each of <paramref name="doors"/>.</summary>
    public void WallX(float z, float x0, float x1, params float[] doors) => Run(true, z, x0, x1, doors, windows: false);

    /// <summary>An inner wall along z at <paramref name="x"/>, with a doorway centred on each of <paramref name="doors"/>.</summary>
    public void WallZ(float x, float z0, float z1, params float[] doors) => Run(false, x, z0, z1, doors, windows: false);

    /// <summary>An outside wall along x, with a band of dusk windows.</summary>
    public void OuterWallX(float z, float x0, float x1, params float[] doors) => Run(true, z, x0, x1, doors, windows: true);

    /// <summary>An outside wall along z, with a band of dusk windows.</summary>
    public void OuterWallZ(float x, float z0, float z1, params float[] doors) => Run(false, x, z0, z1, doors, windows: true);

    /// <summary>The four outside walls of a rectangle, corners closed.</summary>
    public void Shell(float minX, float minZ, float maxX, float maxZ)
    {
        OuterWallX(minZ, minX, maxX);
        OuterWallX(maxZ, minX, maxX);
        OuterWallZ(minX, minZ, maxZ);
        OuterWallZ(maxX, minZ, maxZ);
    }

    void Run(bool alongX, float at, float from, float to, float[] doors, bool windows)
    {
        if (to < from) (from, to) = (to, from);
        // Run ends reach into the wall they meet, so corners close.
        from -= WallThickness * 0.5f;
        to += WallThickness * 0.5f;
        var gaps = doors.Order().ToArray();
        float start = from;
        foreach (var door in gaps)
        {
            float open = door - DoorWidth * 0.5f, close = door + DoorWidth * 0.5f;
            if (open < from || close > to)
            {
                Debug.LogError($"{Root.name}: a doorway at {door} does not fit in the wall from {from} to {to}; left out");
                continue;
            }
            Segment(alongX, at, start, open, windows);
            start = close;
        }
        Segment(alongX, at, start, to, windows);
    }

    void Segment(bool alongX, float at, float from, float to, bool windows)
    {
        float length = to - from;
        if (length < 0.05f) return;
        float mid = (from + to) * 0.5f;
        var center = alongX ? new Vector3(mid, WallHeight * 0.5f, at) : new Vector3(at, WallHeight * 0.5f, mid);
        var size = alongX ? new Vector3(length, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, length);
        var wall = Block("Wall", center, size, Palette.wall);
        var skirting = alongX ? new Vector3(length, 0.14f, WallThickness + 0.04f) : new Vector3(WallThickness + 0.04f, 0.14f, length);
        Shape(wall.transform, "Skirting", PrimitiveShape.Box, new Vector3(0f, 0.07f - WallHeight * 0.5f, 0f), skirting, Material.Lit(Palette.trim));
        var cap = alongX ? new Vector3(length, 0.08f, WallThickness + 0.02f) : new Vector3(WallThickness + 0.02f, 0.08f, length);
        Shape(wall.transform, "Cap", PrimitiveShape.Box, new Vector3(0f, WallHeight * 0.5f - 0.03f, 0f), cap, Material.Lit(Palette.trim));
        if (!windows || length < 1.2f) return;
        var pane = alongX ? new Vector3(length - 0.8f, 1.3f, WallThickness + 0.03f) : new Vector3(WallThickness + 0.03f, 1.3f, length - 0.8f);
        Shape(wall.transform, "Windows", PrimitiveShape.Box, new Vector3(0f, 0.35f, 0f), pane, new Material(OfficePalette.Glass, OfficePalette.Glass * 0.6f, false));
    }

    /// <summary>A solid box on the root: a collider and the same shape drawn.</summary>
    public GameObject Block(string name, Vector3 center, Vector3 size, Color color, float yaw = 0f, int layer = Layers.Default)
    {
        var go = new GameObject(name, Root) { layer = layer };
        go.transform.SetPositionAndRotation(center, MathX.Euler(0f, yaw, 0f));
        go.AddComponent<BoxCollider>().size = size;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.size = size;
        mesh.material = Material.Lit(color);
        return go;
    }

    /// <summary>
    /// An obstacle at floor level whose footprint is <paramref name="size"/> (x wide, z deep) turned by
    /// <paramref name="yaw"/>: its collider on the cover layer and a cover line along each long side.
    /// The parts that draw it are added under the returned object, in its local space with y = 0 at the floor.
    /// </summary>
    public GameObject Cover(string name, float x, float z, float yaw, Vector3 size, CoverSides sides = CoverSides.Both)
    {
        var go = new GameObject(name, Root) { layer = KitLayers.Cover };
        go.transform.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        bool low = size.Y < HighCoverHeight;
        CoverLine(go.transform, new Vector3(0f, 0f, size.Z * 0.5f + CoverGap), 180f, size.X, low);
        if (sides != CoverSides.Front) CoverLine(go.transform, new Vector3(0f, 0f, -(size.Z * 0.5f + CoverGap)), 0f, size.X, low);
        if (sides == CoverSides.Around)
        {
            CoverLine(go.transform, new Vector3(-(size.X * 0.5f + CoverGap), 0f, 0f), 90f, size.Z, low);
            CoverLine(go.transform, new Vector3(size.X * 0.5f + CoverGap, 0f, 0f), -90f, size.Z, low);
        }
        return go;
    }

    /// <summary>A cover line facing the obstacle, in the obstacle's local frame.</summary>
    void CoverLine(Transform obstacle, Vector3 local, float localYaw, float obstacleWidth, bool low)
    {
        var go = new GameObject("Cover Point", Root) { layer = KitLayers.Trigger };
        go.transform.SetPositionAndRotation(obstacle.TransformPoint(local), obstacle.Rotation * MathX.Euler(0f, localYaw, 0f));
        var point = go.AddComponent<CoverPoint>();
        point.isLowCover = low;
        point.width = MathF.Max(0.6f, obstacleWidth - 0.2f);
    }

    /// <summary>A drawn shape without a collider, placed in its parent's space.</summary>
    public static MeshRenderer Shape(Transform parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 size, Material material, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = localPosition;
        if (yaw != 0f) go.transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.shape = shape;
        mesh.size = size;
        mesh.material = material;
        return mesh;
    }
}
