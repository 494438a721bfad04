using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// The boss as the player meets him: a head and a quarter taller than his men and broader, in a suit
/// almost black, with gold on the shoulders, the belt, the tie, the collar and the cuffs; he makes an
/// entrance under his name and fights from cover to cover round the player's flank.
/// </summary>
public static class BossLook
{
    public const string DisplayName = "Marek Voss";

    static readonly Color Gold = new(0.98f, 0.78f, 0.22f);
    static readonly Color Skin = new(0.82f, 0.64f, 0.52f);

    public static readonly CharacterLook Look = new("EnemyBoss",
        new BodyColors(new Color(0.17f, 0.025f, 0.05f), new Color(0.07f, 0.045f, 0.05f), Skin), 2.25f, 1.32f, 600, Gold);

    /// <summary>The boss's template over the enemy one: the same enemy, dressed in the rest of his gold.</summary>
    public static Template Dress(Template enemy) => new(enemy.Name, parent =>
    {
        var boss = enemy.Instantiate(parent);
        if (boss.GetComponent<BodyRig>() is { } rig) AddGold(rig);
        boss.AddComponent<BossEntrance>().displayName = DisplayName;
        boss.AddComponent<BossTactics>();
        return boss;
    });

    static void AddGold(BodyRig rig)
    {
        var body = rig.Body;
        var material = new Material(Gold, Gold * 0.3f, false);
        // A collar where the neck meets the suit.
        var torso = body.Renderer(BodyPart.Torso);
        Band(rig.Part(BodyPart.Torso), torso, top: true, material);
        // Cuffs at the wrists.
        foreach (var arm in (ReadOnlySpan<BodyPart>)[BodyPart.LowerArmLeft, BodyPart.LowerArmRight])
            Band(rig.Part(arm), body.Renderer(arm), top: false, material);
    }

    /// <summary>A thin gold band a little wider than the part, round its top or its bottom end.</summary>
    static void Band(Transform part, MeshRenderer mesh, bool top, Material material)
    {
        var size = mesh.size;
        float thickness = MathF.Min(0.07f, size.Y * 0.12f);
        float y = mesh.center.Y + (top ? 1f : -1f) * (size.Y - thickness) * 0.5f;
        var band = new GameObject("Gold Band", part).AddComponent<MeshRenderer>();
        band.shape = PrimitiveShape.Box;
        band.size = new Vector3(size.X * 1.12f, thickness, size.Z * 1.12f);
        band.center = mesh.center with { Y = y };
        band.material = material;
    }
}
