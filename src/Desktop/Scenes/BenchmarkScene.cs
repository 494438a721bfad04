/*
 * Fills a room with a fixed load of static shapes and character bodies, so that benchmark runs can
 * be compared. Describe queues Build as one step, and Build sets the light and camera, then places
 * the shapes, the walkers and the interface. Every static shape passes through Place, which counts
 * it in a field; the last group of shapes uses that count to reach the exact total. Positions come
 * from loop indices rather than random numbers, so the layout repeats.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Core;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// An office floor seen over the player's shoulder: exactly <see cref="Primitives"/> static shapes (desks,
/// chairs, crates, pillars, lamps, markers, bollards, cabinets) and <see cref="Bodies"/> walking character
/// bodies, under the <see cref="BenchmarkHud"/>.
/// </summary>
public sealed class BenchmarkScene : SceneDefinition
{
    /// <summary>
    /// The groups before the cabinets add up to 354: 4 for floor and walls, 240 for desks, 8
    /// pillars, 30 crates, 40 lamp parts, 20 marker parts and 12 bollards. Cabinets supply the
    /// other 46. Should the earlier groups pass 400, no cabinet is placed and the total overshoots.
    /// </summary>
    public const int Primitives = 400;
    /// <summary>
    /// The player, the companion, six enemies, the boss and three hostages. Nothing tops this
    /// number up, so adding or removing a body means changing it too.
    /// </summary>
    public const int Bodies = 12;

    int placed;

    public override string Name => "Benchmark";

    public override void Describe(List<Action> steps) => steps.Add(Build);

    void Build()
    {
        // Without this reset a second build on the same instance would start at 400 and place no
        // cabinets.
        placed = 0;
        RenderSettings.UseInterior();
        SceneKit.Sun(new Vector3(0.35f, -0.8f, 0.45f), Color.FromBytes(255, 246, 228), 0.75f);

        // Built without Walker, so the player gets no Stroll, and its shapes are not counted as
        // placed.
        var player = new GameObject("Player") { tag = KitTags.Player };
        CharacterBody.Build(player, new BodyColors(Palette.PlayerSuit, Palette.Navy, Palette.Skin, Palette.PlayerVisor));
        // Over the shoulder: 3 m behind, 1.6 m up, a little to the right, looking down the room.
        SceneKit.MainCamera(new Vector3(0.6f, 1.6f + 0.4f, -3f), MathX.Euler(8, 0, 0));

        Shape(PrimitiveShape.Plane, new(0, 0, 13), new(20, 1, 30), Palette.Floor);
        Shape(PrimitiveShape.Box, new(-10.1f, 1.5f, 13), new(0.2f, 3, 30), Palette.Wall);
        Shape(PrimitiveShape.Box, new(10.1f, 1.5f, 13), new(0.2f, 3, 30), Palette.Wall);
        Shape(PrimitiveShape.Box, new(0, 1.5f, 28.1f), new(20.4f, 3, 0.2f), Palette.Wall);

        // Thirty desks of eight shapes each, 240 in all, at x from -7.2 to 7.2 and z from 4 to 23.
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 5; col++)
                Desk(new Vector3(-7.2f + col * 3.6f, 0, 4 + row * 3.8f));
        for (int i = 0; i < 8; i++)
            Shape(PrimitiveShape.Cylinder, new(i % 2 == 0 ? -8.8f : 8.8f, 1.5f, 3 + (i / 2) * 7f), new(0.6f, 3, 0.6f), Palette.Grey);
        for (int i = 0; i < 30; i++)
        {
            // The remainder picks one of ten columns and the integer division one of three rows:
            // crate 23 stands at x = -3, z = 20.5.
            float x = -9f + (i % 10) * 2f, z = 1.5f + (i / 10) * 9.5f;
            Shape(PrimitiveShape.Box, new(x, 0.4f, z), new(0.8f, 0.8f, 0.8f), Palette.Wood, MathX.Euler(0, i * 17f, 0));
        }
        for (int i = 0; i < 20; i++)
        {
            // Four rows of five lamps; each is two shapes, a cone with a glowing sphere 0.15 below
            // its centre.
            var at = new Vector3(-6f + (i % 5) * 3f, 2.9f, 5 + (i / 5) * 6f);
            Shape(PrimitiveShape.Cone, at, new(0.5f, 0.25f, 0.5f), Palette.Grey);
            Emissive(PrimitiveShape.Sphere, at - new Vector3(0, 0.15f, 0), new(0.22f, 0.22f, 0.22f), Color.FromBytes(255, 240, 200));
        }
        for (int i = 0; i < 10; i++)
        {
            // A disc 0.04 thick centred at 0.02 rests on the floor instead of sinking into it.
            Shape(PrimitiveShape.Cylinder, new(-0.5f + (i % 2), 0.02f, 2 + i * 2.5f), new(1.2f, 0.04f, 1.2f), Palette.Marker);
            Shape(PrimitiveShape.Cone, new(-0.5f + (i % 2), 0.6f, 2 + i * 2.5f), new(0.4f, 0.5f, 0.4f), Palette.Marker, MathX.Euler(180, 0, 0));
        }
        for (int i = 0; i < 12; i++)
            Shape(PrimitiveShape.Capsule, new(-6.6f + i * 1.2f, 0.5f, 0.2f), new(0.25f, 1f, 0.25f), Palette.Gold);
        // Filing cabinets along the side walls make up the count.
        for (int i = 0; placed < Primitives; i++)
            Shape(PrimitiveShape.Box, new(i % 2 == 0 ? -9.65f : 9.65f, 0.65f, 1 + (i / 2) * 0.62f), new(0.6f, 1.3f, 0.55f), Palette.Grey);

        Walker("Companion", new BodyColors(Palette.Companion, Palette.Trousers, Palette.Skin), new(-2, 0, 6), 1.5f, 1f);
        Color[] enemies = [Palette.Grunt, Palette.Grunt, Palette.Heavy, Palette.Grunt, Palette.Heavy, Palette.Grunt];
        for (int i = 0; i < enemies.Length; i++)
            Walker("Enemy", new BodyColors(enemies[i], Palette.Trousers, Palette.Skin), new(-6 + i * 2.4f, 0, 12 + (i % 3) * 4), 1.2f + 0.2f * i, i);
        Walker("Boss", new BodyColors(Palette.Boss, Palette.Boss, Palette.Skin, Palette.Gold), new(0, 0, 22), 2f, 2f, 2.2f);
        for (int i = 0; i < 3; i++)
            Walker("Hostage", new BodyColors(Palette.Hostage, Palette.Trousers, Palette.Skin), new(4 + i * 1.5f, 0, 8 + i * 3), 0.8f, i * 2f);
        BenchmarkHud.Build();
    }

    /// <summary>
    /// Places eight shapes: top, four legs, screen, and a chair's seat and back. The cabinets
    /// absorb a change in that number while the earlier total stays within 400.
    /// </summary>
    void Desk(Vector3 at)
    {
        Shape(PrimitiveShape.Box, at + new Vector3(0, 0.75f, 0), new(1.6f, 0.06f, 0.8f), Palette.Wood);
        // The parity of i picks the side and i < 2 the end, so the four legs reach all four
        // corners. They end at 0.72, just where the top's underside lies.
        for (int i = 0; i < 4; i++)
            Shape(PrimitiveShape.Box, at + new Vector3(i % 2 == 0 ? -0.74f : 0.74f, 0.36f, i < 2 ? -0.34f : 0.34f), new(0.06f, 0.72f, 0.06f), Palette.Grey);
        Shape(PrimitiveShape.Box, at + new Vector3(0.2f, 1.0f, 0.2f), new(0.55f, 0.36f, 0.04f), Palette.Navy, MathX.Euler(0, 180, 0));
        Shape(PrimitiveShape.Cylinder, at + new Vector3(0, 0.45f, -0.75f), new(0.5f, 0.08f, 0.5f), Palette.Trousers);
        Shape(PrimitiveShape.Box, at + new Vector3(0, 0.75f, -0.98f), new(0.46f, 0.55f, 0.06f), Palette.Trousers);
    }

    void Walker(string name, BodyColors colors, Vector3 centre, float radius, float phase, float height = CharacterBody.StandardHeight)
    {
        // The tag follows from the exact name, so "Companion", like any new name, ends up
        // untagged.
        var go = new GameObject(name) { tag = name == "Hostage" ? GameTags.Hostage : name == "Enemy" || name == "Boss" ? KitTags.Enemy : Tags.Untagged };
        CharacterBody.Build(go, colors, height);
        var stroll = go.AddComponent<Stroll>();
        stroll.centre = centre;
        stroll.radius = radius;
        stroll.phase = phase;
    }

    void Shape(PrimitiveShape shape, Vector3 at, Vector3 size, Color color, Quaternion? rotation = null) =>
        Place(shape, at, size, Material.Lit(color), rotation);

    void Emissive(PrimitiveShape shape, Vector3 at, Vector3 size, Color glow) =>
        Place(shape, at, size, new Material(glow, glow * 0.5f, false), null);

    void Place(PrimitiveShape shape, Vector3 at, Vector3 size, Material material, Quaternion? rotation)
    {
        // The one place where this scene creates static shapes; going round it would leave them
        // out of the count and let the cabinets overshoot.
        SceneKit.Shape(shape.ToString(), shape, at, size, material, rotation);
        placed++;
    }
}
