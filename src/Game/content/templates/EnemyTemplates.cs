using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Audio;
using TowerSweep.Game.Session;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// The floors' enemies by address, "Enemy " followed by their type: the kit's grunts from red to maroon
/// and its gold-trimmed boss, each with the game's handler, a gun point per gun kind and its own voice.
/// </summary>
public static class EnemyTemplates
{
    public const string Prefix = "Enemy ";

    /// <summary>Gun resource per kit gun point, same order as the points.</summary>
    static readonly string[] GunNames = ["Pistol", "Rifle", "ShotGun"];

    public static string AddressOf(NPCType type) => Prefix + type;

    public static void Register(AssetCatalog catalog, CharacterParts parts)
    {
        catalog.Register(Enemy(NPCType.Npc1, CharacterLooks.Grunts[0], parts));
        catalog.Register(Enemy(NPCType.Npc2, CharacterLooks.Grunts[1], parts));
        catalog.Register(Enemy(NPCType.Npc3, CharacterLooks.Grunts[2], parts));
        catalog.Register(Enemy(NPCType.Npc4, CharacterLooks.Grunts[3], parts));
        catalog.Register(BossLook.Dress(Enemy(NPCType.Boss, BossLook.Look, parts)));
    }

    static Template Enemy(NPCType type, CharacterLook look, CharacterParts parts) => new(AddressOf(type), parent =>
    {
        var enemy = CharacterBuilder.Enemy(look, parent, parts);
        var voice = enemy.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        var handler = enemy.AddComponent<NPCHandler>();
        handler.enemyAudioSrc = voice;
        handler.enemyGunsName = GunNames;
        enemy.AddComponent<GunsIK>();
        foreach (var point in CharacterBuilder.EnemyGunPoints)
            if (enemy.transform.FindDeep(point) is { } t) handler.gunPoints.Add(t);
        EnemyScanTemplate.Fit(enemy, look);
        return enemy;
    });
}
