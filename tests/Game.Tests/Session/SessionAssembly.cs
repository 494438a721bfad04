using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Session;

/// <summary>
/// A floor's own assembly with the session stories' stand-ins: a player and a companion that are health
/// and little more, a camera rig that follows no one, waves from one string per wave ("EEH": two enemies,
/// then a hostage), and on floor 1 a street of bare markers. The scene it is built into already carries
/// the loader and the music, and a story brings its own economy when it wants one.
/// </summary>
sealed class SessionAssembly(SessionPlan plan, int playerMaxHealth, string[] waveStrings) : FloorAssembly(plan)
{
    public const string Enemy = "Session Enemy";

    /// <summary>The floor's steps but the furniture and the exits: the rooms step leaves only the empty interior, which floor 1 hides outside.</summary>
    public void Build()
    {
        Rooms();
        Characters();
        Managers();
        Display();
        PlayerDisplay();
        Cutscene();
    }

    public override void Characters()
    {
        Player = Character("Player", KitTags.Player, playerMaxHealth);
        Player.AddComponent<PlayerDeathRelay>();
        Companion = Character("Companion", Tags.Untagged, 100);
        Companion.AddComponent<AIController>();
        Companion.AddComponent<CompanionHandler>();
        Rig = new GameObject("Player Camera Rig").AddComponent<ThirdPersonCamera>();
    }

    static GameObject Character(string name, string tag, int maxHealth)
    {
        var go = new GameObject(name) { tag = tag };
        go.AddComponent<Health>().maxHealth = maxHealth;
        return go;
    }

    protected override NPCWaveSystem PlaceWaves()
    {
        AssetCatalog.Current.Register(new Template(Enemy, parent =>
        {
            var e = new GameObject(Enemy, parent) { tag = KitTags.Enemy };
            e.AddComponent<Health>();
            e.AddComponent<AIController>();
            return e;
        }));
        var spawner = new GameObject("NPC Wave System");
        var waves = spawner.AddComponent<NPCWaveSystem>();
        var generator = new WaveGenerator();
        for (int w = 0; w < waveStrings.Length; w++)
        {
            var type = new NPCWaveType();
            var points = new SpawnPoints();
            for (int i = 0; i < waveStrings[w].Length; i++)
            {
                bool hostage = waveStrings[w][i] == 'H';
                type.nPCCharacteristics.Add(new NPCsCharacteristics
                {
                    enemies = new AssetReference(hostage ? HostageTemplate.Yellow : Enemy),
                    nPCTypes = hostage ? NPCType.Hostage : NPCType.Npc1,
                });
                var point = new GameObject($"Wave {w} Point {i}", spawner.transform).transform;
                point.Position = new Vector3(i * 2f, 0f, 10f + w * 3f);
                points.waveSpawnPoints.Add(point);
            }
            generator.npcWavetype.Add(type);
            waves.spawnPoints.Add(points);
        }
        waves.waveGenerator = generator;
        return waves;
    }

    protected override void PlaceServices() { }

    protected override void PlaceExterior(GameManager game)
    {
        game.buildingExterior = new GameObject("Building Exterior");
        var cutscene = new GameObject("Exterior Cutscene", game.buildingExterior.transform).AddComponent<Director>();
        var timeline = new TimelineAsset("Exterior Intro") { duration = SessionFloor.IntroSeconds };
        timeline.Signal(0f, game, IntroCutscene.StartSignal);
        timeline.Signal(SessionFloor.IntroSeconds, game, IntroCutscene.FirstFloorEndSignal);
        cutscene.asset = timeline;
        game.exteriorBuildingCutsceneGO = cutscene.gameObject;
        game.exteriorCutscene = cutscene;
        var entrance = new GameObject("Entrance", game.buildingExterior.transform).transform;
        entrance.Position = new Vector3(0f, 1f, 40f);
        game.extEntranceCol = entrance;
        game.greenZoneParticlePrefab = new Template("Green Zone", parent => new GameObject("Green Zone", parent));
        game.arrow = new Template("Entrance Arrow", parent => new GameObject("Entrance Arrow", parent));
    }
}
