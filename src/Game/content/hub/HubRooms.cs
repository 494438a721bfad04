/*
 * Lays out the hub's fixed scenery from the measures in HubLayout. Build puts down one floor and
 * outer shell for the whole length, divides it with inner walls and carpets, and then furnishes
 * the corridor, dressing room and lobby in turn. Larger pieces come from the kit as blocks, and
 * finer details are shapes parented to them, placed relative to the block's centre. The sliding
 * doors, the exit pad and the cut-scenes are built by other classes against the same HubLayout
 * values, so a room should be moved there and not here.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Building;
using TowerSweep.Kit.Body;
using static TowerSweep.Game.Content.Building.OfficeKit;
using static TowerSweep.Game.Content.Hub.HubLayout;

namespace TowerSweep.Game.Content.Hub;

/// <summary>
/// The hub's rooms, from the office kit: a station corridor with benches and a notice board, the
/// dressing room with lockers, benches, spare suits on stands and the suit-up pod, and the lift lobby
/// the exit leads to. Cool blue-greys with navy trim; the pod and the lobby's lights are the bright parts.
/// </summary>
public static class HubRooms
{
    public static readonly OfficePalette Palette = new(
        wall: new Color(0.7f, 0.74f, 0.78f),
        trim: new Color(0.16f, 0.2f, 0.3f),
        floor: new Color(0.5f, 0.52f, 0.55f),
        carpet: new Color(0.18f, 0.24f, 0.38f),
        wood: new Color(0.5f, 0.34f, 0.22f),
        fabric: new Color(0.24f, 0.3f, 0.42f),
        accent: new Color(0.2f, 0.45f, 0.85f));

    static readonly Color Lamp = new(1f, 0.95f, 0.82f);
    /// <summary>
    /// Has the same values as Glow in HubCutscenes, so the scan rings match the pod; change the two
    /// together.
    /// </summary>
    static readonly Color PodGlow = new(0.45f, 0.9f, 1f);

    public static void Build(OfficeKit kit)
    {
        // The floor and shell take the dressing room's width, the widest of the three, from z = 0
        // to 28. The narrower corridor and lobby are then cut out of it by their own side walls.
        kit.Slab(-RoomHalfWidth, 0f, RoomHalfWidth, LobbyEnd);
        kit.Shell(-RoomHalfWidth, 0f, RoomHalfWidth, LobbyEnd);
        kit.WallZ(-CorridorHalfWidth, 0f, CorridorEnd);
        kit.WallZ(CorridorHalfWidth, 0f, CorridorEnd);
        kit.WallX(CorridorEnd, -RoomHalfWidth, RoomHalfWidth, 0f);
        kit.WallX(RoomEnd, -RoomHalfWidth, RoomHalfWidth, 0f);
        kit.WallZ(-LobbyHalfWidth, RoomEnd, LobbyEnd);
        kit.WallZ(LobbyHalfWidth, RoomEnd, LobbyEnd);
        kit.Carpet(-0.9f, 0.3f, 0.9f, CorridorEnd - 0.3f, Palette.carpet);
        kit.Carpet(-2.2f, CorridorEnd + 0.3f, 2.2f, RoomEnd - 0.3f, Palette.carpet);
        Corridor(kit);
        DressingRoom(kit);
        Lobby(kit);
    }

    static void Corridor(OfficeKit kit)
    {
        var bench = Material.Lit(Palette.wood);
        foreach (var z in new[] { 4.5f, 8f })
        {
            var seat = kit.Block("Corridor Bench", new Vector3(-CorridorHalfWidth + 0.35f, 0.23f, z), new Vector3(0.4f, 0.46f, 1.6f), Palette.wood);
            // Measured from the bench's centre at y = 0.23, so the pad spans 0.45 to 0.49 and caps
            // the bench top at 0.46. Its extra 2 cm of width and length keeps its sides clear of
            // the wood.
            Shape(seat.transform, "Seat Pad", PrimitiveShape.Box, new Vector3(0f, 0.24f, 0f), new Vector3(0.42f, 0.04f, 1.62f), bench.WithColor(Palette.fabric));
        }
        var board = kit.Block("Notice Board", new Vector3(CorridorHalfWidth - 0.16f, 1.55f, 6f), new Vector3(0.06f, 1f, 1.8f), new Color(0.55f, 0.42f, 0.3f));
        var papers = new[] { new Color(0.95f, 0.95f, 0.9f), new Color(0.95f, 0.85f, 0.4f), new Color(0.75f, 0.85f, 0.95f) };
        // Five notices are centred on the board, from -0.64 to 0.64 along z, at alternating
        // heights of -0.15 and 0.2. The three paper colours repeat, so the fourth notice has the
        // first one's colour.
        for (int i = 0; i < 5; i++)
            Shape(board.transform, "Notice", PrimitiveShape.Box, new Vector3(-0.04f, (i % 2) * 0.35f - 0.15f, i * 0.32f - 0.64f), new Vector3(0.02f, 0.28f, 0.22f), Material.Lit(papers[i % papers.Length]));
        // Gives lamp pairs at z = 1.5, 5 and 8.5. The next step lands exactly on 12, the
        // corridor's end, and the strict comparison keeps a pair out of the cross wall.
        for (float z = 1.5f; z < CorridorEnd; z += 3.5f)
            foreach (var side in new[] { -1f, 1f })
                WallLamp(kit, new Vector3(side * (CorridorHalfWidth - 0.15f), 2.45f, z), 90f);
        kit.Plant(-1.75f, CorridorEnd - 0.6f);
        kit.Plant(1.75f, CorridorEnd - 0.6f);
        var sign = new Color(0.3f, 0.75f, 1f);
        // The block is made with a plain colour first, and its material is then replaced by one
        // that also glows.
        kit.Block("Dressing Room Sign", new Vector3(0f, 2.65f, CorridorEnd - 0.16f), new Vector3(1.4f, 0.3f, 0.06f), sign)
            .GetComponent<MeshRenderer>()!.material = new Material(sign, sign * 0.7f, false);
    }

    static void DressingRoom(OfficeKit kit)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // A locker's front is its local +z side, so the east bank turns by -90 degrees and the
            // west bank by 90 to face the middle of the room.
            Lockers(kit, side * (RoomHalfWidth - 0.3f), CorridorEnd + 1.5f, 6, side > 0 ? -90f : 90f);
            var seat = kit.Block("Locker Bench", new Vector3(side * 3.6f, 0.23f, 16.2f), new Vector3(0.45f, 0.46f, 3.2f), Palette.wood);
            Shape(seat.transform, "Seat Pad", PrimitiveShape.Box, new Vector3(0f, 0.24f, 0f), new Vector3(0.47f, 0.04f, 3.22f), Material.Lit(Palette.fabric));
            WallLamp(kit, new Vector3(side * (RoomHalfWidth - 0.15f), 2.5f, 20.5f), 90f);
        }
        for (int i = 0; i < 2; i++) SpareSuit(kit, new Vector3(3.2f + i * 1.3f, 0f, RoomEnd - 0.7f));
        kit.Block("Mirror", new Vector3(-3.8f, 1.5f, RoomEnd - 0.16f), new Vector3(2.6f, 1.4f, 0.05f), new Color(0.62f, 0.72f, 0.8f));
        kit.Plant(-5.4f, RoomEnd - 0.6f);
        Pod(kit);
    }

    /// <summary>
    /// Builds one bank as a single block with the door details laid on its front. The block's
    /// length runs along local x and is centred half a length beyond z0, so z0 is the bank's south
    /// end only while yaw is a quarter turn. Six lockers make 3.72 m, from z = 13.5 to 17.22.
    /// </summary>
    static void Lockers(OfficeKit kit, float x, float z0, int count, float yaw)
    {
        const float width = 0.62f;
        float length = count * width;
        var bank = kit.Block("Lockers", new Vector3(x, 1f, z0 + length * 0.5f), new Vector3(length, 2f, 0.5f), OfficePalette.Steel, yaw);
        var t = bank.transform;
        var line = Material.Lit(OfficePalette.DarkSteel);
        var accent = Material.Lit(Palette.accent);
        for (int i = 0; i < count; i++)
        {
            // The locker's middle measured from the bank's centre: for six lockers this runs from
            // -1.55 to 1.55.
            float dx = (i + 0.5f) * width - length * 0.5f;
            // The gap is drawn at each locker's +x edge, so the last one falls on the end of the
            // bank.
            Shape(t, "Locker Gap", PrimitiveShape.Box, new Vector3(dx + width * 0.5f, 0f, 0.25f), new Vector3(0.02f, 1.96f, 0.02f), line);
            Shape(t, "Vents", PrimitiveShape.Box, new Vector3(dx, 0.75f, 0.255f), new Vector3(0.34f, 0.16f, 0.01f), line);
            Shape(t, "Name Plate", PrimitiveShape.Box, new Vector3(dx, 0.45f, 0.255f), new Vector3(0.2f, 0.06f, 0.01f), accent);
            Shape(t, "Handle", PrimitiveShape.Box, new Vector3(dx + 0.2f, 0.05f, 0.27f), new Vector3(0.03f, 0.16f, 0.03f), line);
        }
    }

    static void SpareSuit(OfficeKit kit, Vector3 at)
    {
        var stand = new GameObject("Spare Suit", kit.Root);
        // Turned half round, so that the suit against the north wall faces south into the room.
        stand.transform.SetPositionAndRotation(at, MathX.Euler(0f, 180f, 0f));
        Shape(stand.transform, "Stand Base", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.7f, 0.06f, 0.7f), Material.Lit(OfficePalette.DarkSteel));
        var body = new GameObject("Suit", stand.transform);
        // Lifts the suit by the height of the stand's base, so the feet rest on top of it.
        body.transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        CharacterBody.Build(body, HubCast.SuitColors);
    }

    static void Pod(OfficeKit kit)
    {
        var pod = new GameObject("Suit Up Pod", kit.Root);
        // The class name is needed here: inside this class a bare Pod means this method, despite
        // the static import of HubLayout.
        pod.transform.Position = HubLayout.Pod;
        var t = pod.transform;
        var steel = Material.Lit(OfficePalette.DarkSteel);
        var glow = new Material(PodGlow, PodGlow * 0.9f, false);
        Shape(t, "Platform", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(2.4f, 0.1f, 2.4f), steel);
        Shape(t, "Platform Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.6f, 0.06f, 2.6f), glow);
        Shape(t, "Canopy", PrimitiveShape.Cylinder, new Vector3(0f, 2.85f, 0f), new Vector3(2.2f, 0.16f, 2.2f), steel);
        // Set slightly into the canopy's underside, which is at 2.77, so no gap shows between
        // them.
        Shape(t, "Canopy Light", PrimitiveShape.Cylinder, new Vector3(0f, 2.76f, 0f), new Vector3(1.8f, 0.03f, 1.8f), new Material(new Color(0.36f, 0.72f, 0.8f), PodGlow * 0.35f, false));
        // Both posts on the west side: the cut-scene circles the pod by the east.
        foreach (var side in new[] { -1f, 1f })
            Shape(t, "Pod Post", PrimitiveShape.Box, new Vector3(-0.92f, 1.42f, side * 0.92f), new Vector3(0.14f, 2.84f, 0.14f), Material.Lit(OfficePalette.Steel));
    }

    static void Lobby(OfficeKit kit)
    {
        var frame = Material.Lit(OfficePalette.DarkSteel);
        var lift = kit.Block("Lift Doors", new Vector3(0f, 1.2f, LobbyEnd - 0.15f), new Vector3(2f, 2.4f, 0.06f), OfficePalette.Steel);
        // The frame reaches 15 cm past the doors on each side and 10 cm above. Its front lies 2 cm
        // behind theirs, so it shows just as a border, and the 0.05 lift keeps its foot on the
        // floor.
        Shape(lift.transform, "Lift Frame", PrimitiveShape.Box, new Vector3(0f, 0.05f, 0.01f), new Vector3(2.3f, 2.5f, 0.04f), frame);
        Shape(lift.transform, "Lift Seam", PrimitiveShape.Box, new Vector3(0f, 0f, -0.04f), new Vector3(0.02f, 2.4f, 0.02f), frame);
        WallLamp(kit, new Vector3(-LobbyHalfWidth + 0.15f, 2.45f, 25f), 90f);
        WallLamp(kit, new Vector3(LobbyHalfWidth - 0.15f, 2.45f, 25f), 90f);
    }

    /// <summary>
    /// The lamp is a glowing box and adds no light component. Its long side lies along x at yaw 0,
    /// so walls running along z need 90; the box is symmetrical, so the same yaw serves both sides.
    /// </summary>
    static void WallLamp(OfficeKit kit, Vector3 at, float yaw)
    {
        var lamp = new GameObject("Wall Lamp", kit.Root);
        lamp.transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        Shape(lamp.transform, "Lamp", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.7f, 0.12f, 0.1f), new Material(Lamp, Lamp * 0.9f, false));
    }
}
