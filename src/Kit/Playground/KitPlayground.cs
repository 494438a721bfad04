/*
 * Builds a small arena scene in two steps that Describe appends to the caller's list, Room and
 * then Characters. Room lays out a fixed floor, walls, crates and cover points through Block and
 * CoverLine, while Characters depends on the counts and toughness given to the instance. Spot
 * spreads allies and enemies into rows, and each finished character passes through Tough. Both
 * steps rely on the same coordinates: the floor's top is y = 0, the player starts at negative z
 * and the enemies at positive z.
 */
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Cover;
using TowerSweep.Kit.Player;

namespace TowerSweep.Kit.Playground;

/// <summary>
/// A walled floor with wooden cover boxes where the kit's characters fight: the player and the companion
/// at the south end, enemies (and any extra allies) further north. Not in the game's build list; the
/// window opens it by its name "kit". <see cref="Toughness"/> can make everyone last (benchmarks).
/// </summary>
public sealed class KitPlayground : SceneDefinition
{
    public const float Half = 15f;
    static readonly Color Wood = new(0.5f, 0.33f, 0.18f);
    static readonly Color Floor = new(0.55f, 0.54f, 0.5f);
    static readonly Color Wall = new(0.72f, 0.69f, 0.62f);

    public KitPlayground(int enemies = 2, int allies = 0)
    {
        // Negative counts become 0, so the spawn loops in Characters simply don't run.
        Enemies = Math.Max(0, enemies);
        Allies = Math.Max(0, allies);
    }

    public int Enemies { get; }
    /// <summary>Companions besides the one that follows the player.</summary>
    public int Allies { get; }
    /// <summary>When set, every character gets this maximum health.</summary>
    public int? Toughness { get; init; }

    public override string Name => "kit";

    public override void Describe(List<Action> steps)
    {
        steps.Add(Room);
        steps.Add(Characters);
    }

    static void Room()
    {
        RenderSettings.UseInterior();
        var sun = new GameObject("Sun");
        sun.transform.Rotation = MathX.LookRotation(new Vector3(0.4f, -1f, 0.6f));
        sun.AddComponent<DirectionalLight>().intensity = 0.8f;

        // Centred at -0.1 and 0.2 thick, the slab has its top at exactly y = 0, the height where
        // characters and cover points are placed.
        var floor = Block("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(Half * 2f, 0.2f, Half * 2f), Floor, Layers.Default);
        floor.AddComponent<FootstepSurface>().clips.AddRange(KitSounds.Footsteps);
        for (int side = -1; side <= 1; side += 2)
        {
            // Centred on the floor's edge and 0.4 thick, a wall has its inner face at 14.8,
            // slightly inside Half.
            Block("Wall", new Vector3(side * Half, 1.5f, 0f), new Vector3(0.4f, 3f, Half * 2f), Wall, Layers.Default);
            Block("Wall", new Vector3(0f, 1.5f, side * Half), new Vector3(Half * 2f, 3f, 0.4f), Wall, Layers.Default);
        }
        // Boxes in two rows, each with a cover line on both long sides.
        foreach (var (x, z, low) in new[] { (-5f, -3f, true), (0f, -4f, false), (5f, -3f, true), (-5f, 4f, true), (0f, 5f, false), (5f, 4f, true) })
        {
            float height = low ? 1f : 1.9f;
            // Raising the centre by half the height rests the crate on the floor, whether it is 1
            // or 1.9 tall.
            Block("Crate", new Vector3(x, height * 0.5f, z), new Vector3(2f, height, 1f), Wood, KitLayers.Cover);
            // The crate is 1 deep, so an offset of 0.95 leaves 0.45 between its face and the line.
            // Both lines face the crate, hence the opposite directions.
            CoverLine(new Vector3(x, 0f, z - 0.95f), Vector3.UnitZ, low);
            CoverLine(new Vector3(x, 0f, z + 0.95f), -Vector3.UnitZ, low);
        }
    }

    void Characters()
    {
        var player = CharacterBuilder.Player();
        player.transform.Position = new Vector3(0f, 0f, -10f);
        CharacterBuilder.Equip(player, GunBuilder.Build("Player Rifle", GunShape.Rifle), CharacterBuilder.RightHand(player));
        var rig = KitTemplates.CameraRig().GetComponent<ThirdPersonCamera>()!;
        KitTemplates.ConnectCamera(player, rig);
        Tough(player);

        var companion = CharacterBuilder.Companion();
        companion.transform.Position = new Vector3(1.8f, 0f, -11f);
        Tough(companion);
        for (int i = 0; i < Allies; i++)
        {
            var ally = CharacterBuilder.Companion();
            ally.Name = $"Ally {i + 1}";
            ally.transform.Position = Spot(i, Allies, -8.5f);
            Tough(ally);
        }

        var tactics = new[] { AIBehaviours.ShootAndHide, AIBehaviours.ShootAndMove, AIBehaviours.ShootFromPlace, AIBehaviours.ShootAndHide };
        var guns = new[] { GunShape.Rifle, GunShape.Pistol, GunShape.ShotGun };
        for (int i = 0; i < Enemies; i++)
        {
            // The last enemy is the boss only from four enemies up; with three, all are grunts,
            // cycling through the looks.
            var look = i == Enemies - 1 && Enemies > 3 ? CharacterLooks.Boss : CharacterLooks.Grunts[i % CharacterLooks.Grunts.Length];
            var enemy = CharacterBuilder.Enemy(look);
            enemy.Name = $"{look.name} {i + 1}";
            // The half turn makes enemies look toward negative z, where the player stands.
            enemy.transform.SetPositionAndRotation(Spot(i, Enemies, 10f), MathX.Euler(0f, 180f, 0f));
            enemy.GetComponent<AIController>()!.behaviour = tactics[i % tactics.Length];
            // Four tactics and three guns cycle separately, so the pairing shifts: enemy 0 hides
            // with a rifle, enemy 4 hides with a pistol.
            var shape = guns[i % guns.Length];
            var point = CharacterBuilder.GunPoint(enemy, shape.ToString())!;
            CharacterBuilder.Equip(enemy, GunBuilder.Build("Enemy" + shape, shape), point);
            Tough(enemy);
        }
    }

    void Tough(GameObject character)
    {
        // Without Toughness the builder's own health stays. With it, the character must have a
        // Health component.
        if (Toughness is { } h) character.GetComponent<Health>()!.maxHealth = h;
    }

    /// <summary>
    /// Fills rows of six, each centred on x = 0, with further rows stepping away from the middle of
    /// the room. For i = 7, count = 8, z = 10: row 1 holds two, so x = (1 - 0.5) * 2.2 = 1.1 and z
    /// = 11.8.
    /// </summary>
    static Vector3 Spot(int i, int count, float z)
    {
        int perRow = 6;
        int row = i / perRow;
        int inRow = Math.Min(perRow, count - row * perRow);
        float x = (i % perRow - (inRow - 1) * 0.5f) * 2.2f;
        return new Vector3(x, 0f, z + row * 1.8f * MathF.Sign(z));
    }

    static GameObject Block(string name, Vector3 center, Vector3 size, Color color, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.shape = PrimitiveShape.Box;
        // The same size as the collider, so what is seen matches what blocks.
        mesh.size = size;
        mesh.material = Material.Lit(color);
        return go;
    }

    static void CoverLine(Vector3 at, Vector3 facing, bool low)
    {
        // HitMasks.Shots leaves this layer out, so shots using that mask ignore the point.
        var go = new GameObject("Cover Point") { layer = KitLayers.Trigger };
        go.transform.SetPositionAndRotation(at, MathX.LookRotation(facing));
        var point = go.AddComponent<CoverPoint>();
        point.isLowCover = low;
        point.width = 1.8f;
    }
}
