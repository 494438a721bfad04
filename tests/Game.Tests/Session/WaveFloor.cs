using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Session;

/// <summary>
/// A floor scene for wave and rescue stories: its game manager with an objective panel, an exit point for
/// hostages, a player carrying the rescue marker, and a wave spawner built from one string per wave
/// ("EEH": two enemies, then a hostage).
/// </summary>
sealed class WaveFloor : IDisposable
{
    public const string Enemy = "Test Enemy";

    public readonly GameHost host;
    public readonly GameManager game;
    public readonly NPCWaveSystem waves;
    public readonly Transform zonePoint;
    public readonly Transform elevatorPoint;
    public readonly GameObject player;
    public readonly GameObject exit;
    public readonly Text objective;

    WaveFloor(WaveGenerator generator, int floor, Action<NPCWaveSystem>? configure)
    {
        host = GameHost.Start(new GameHostOptions { StartScene = Math.Clamp(floor + 1, 2, 5), Scenes = BareFloors.Scenes });
        PrefsManager.levelNo = floor;
        PrefsManager.GamplayTutorialFirstTime = 1;
        var catalog = AssetCatalog.Of(host.World);
        catalog.Register(new Template(Enemy, parent => new GameObject(Enemy, parent) { tag = KitTags.Enemy }));

        exit = new GameObject("Hostage Exit") { tag = GameTags.HostageTarget };
        exit.transform.Position = new Vector3(-12f, 0f, 0f);
        var exitVolume = exit.AddComponent<BoxCollider>();
        exitVolume.isTrigger = true;
        exitVolume.size = new Vector3(1.5f, 2f, 1.5f);
        exitVolume.center = new Vector3(0f, 1f, 0f);

        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var panel = new GameObject("Objective Panel", canvas.transform);
        objective = new GameObject("Objective Text", panel.transform).AddComponent<Text>();
        elevatorPoint = new GameObject("Elevator Point").transform;
        elevatorPoint.Position = new Vector3(10f, 0f, -5f);
        using (host.World.BeginBuild())
        {
            game = new GameObject("Game Manager").AddComponent<GameManager>();
            game.objectivePanelGO = panel;
            game.objectivePanelTxt = objective;
            game.elevatorEntranceParticleSpawnPoint = elevatorPoint;
        }
        panel.SetActive(false);

        player = new GameObject("Player") { tag = KitTags.Player };
        player.transform.Position = new Vector3(0f, 0f, -8f);
        player.AddComponent<CharacterController>();
        RescueMarkerTemplate.Template.Instantiate(player.transform);

        zonePoint = new GameObject("Rescue Zone Point").transform;
        zonePoint.Position = new Vector3(6f, 0.51f, 0f);
        using (host.World.BeginBuild())
        {
            var spawner = new GameObject("NPC Wave System");
            waves = spawner.AddComponent<NPCWaveSystem>();
            waves.waveGenerator = generator;
            waves.hostageRescueZone = RescueZoneTemplate.Template;
            waves.hostageRescueZoneSpawnPoint = zonePoint;
            for (int w = 0; w < generator.npcWavetype.Count; w++)
            {
                var points = new SpawnPoints();
                for (int i = 0; i < generator.npcWavetype[w].nPCCharacteristics.Count; i++)
                {
                    var point = new GameObject($"Wave {w} Point {i}", spawner.transform).transform;
                    point.Position = new Vector3(i * 2f, 0f, 6f + w * 3f);
                    points.waveSpawnPoints.Add(point);
                }
                waves.spawnPoints.Add(points);
            }
            configure?.Invoke(waves);
        }
    }

    public static WaveFloor Start(params string[] waves) => Start(floor: 2, waves);

    public static WaveFloor Start(int floor, params string[] waves) => new(Generator(floor, waves), floor, null);

    /// <summary>The configuration hook runs before the spawner wakes.</summary>
    public static WaveFloor Start(WaveGenerator generator, Action<NPCWaveSystem> configure) => new(generator, generator.levelNo, configure);

    /// <summary>E a stand-in enemy, 1 to 4 and B the game's enemies of those types, H a hostage (yellow).</summary>
    public static WaveGenerator Generator(int floor, params string[] waves)
    {
        var generator = new WaveGenerator { levelNo = floor };
        foreach (var wave in waves)
        {
            var type = new NPCWaveType();
            foreach (var c in wave)
                type.nPCCharacteristics.Add(c switch
                {
                    'H' => Entry(HostageTemplate.Yellow, NPCType.Hostage, NPCSkillScore.NoScore),
                    'B' => Entry(EnemyTemplates.AddressOf(NPCType.Boss), NPCType.Boss),
                    >= '1' and <= '4' => Entry(EnemyTemplates.AddressOf(NPCType.Npc1 + (c - '1')), NPCType.Npc1 + (c - '1')),
                    _ => Entry(Enemy, NPCType.Npc1),
                });
            generator.npcWavetype.Add(type);
        }
        return generator;
    }

    public static NPCsCharacteristics Entry(string address, NPCType type, NPCSkillScore score = NPCSkillScore.score1) =>
        new() { enemies = new AssetReference(address), nPCTypes = type, nPCSkillScore = score };

    public List<GameObject> Enemies => host.FindAllWithTag(KitTags.Enemy);

    public List<HostageManager> Hostages => host.FindObjects<HostageManager>();

    public GameObject? Zone => host.Find(RescueZoneTemplate.Address);

    /// <summary>Lets the enemies of a wave just asked for appear.</summary>
    public void Settle() => host.Step(2);

    /// <summary>Stand-in enemies die the way the death sequence reports it to the waves: next wave, then the kill.</summary>
    public void Kill(int count)
    {
        var alive = Enemies;
        if (alive.Count < count) throw new InvalidOperationException($"{count} to kill, {alive.Count} alive");
        for (int i = 0; i < count; i++)
        {
            alive[i].SetActive(false);
            EngineObject.Destroy(alive[i]);
            NPCWaveSystem.RaiseNextWave();
            NPCWaveSystem.RaiseEnemyKilled();
        }
        Settle();
    }

    /// <summary>A killing shot into the torso from behind the enemy, as a projectile deals it.</summary>
    public static void Shoot(GameObject enemy)
    {
        var at = enemy.transform.Position + new Vector3(0f, 1.2f, 0f);
        enemy.GetComponent<Health>()!.TakeDamage(new Damage(10_000f, null, at, Vector3.UnitZ, BodyPart.Torso));
    }

    /// <summary>Walks the player to a point; physics sees it there on the next steps.</summary>
    public void MovePlayer(Vector3 to)
    {
        player.transform.Position = to;
        host.Step(2);
    }

    public void Dispose() => host.Dispose();
}
