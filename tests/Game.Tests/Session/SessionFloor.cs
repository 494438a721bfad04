using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Session;

/// <summary>
/// A gameplay scene for the session stories: the game manager with its whole display (counters, health
/// bars, objective panels, pause panel, outcome screen), a player and a companion with health, and a wave
/// spawner built from one string per wave ("EEH": two enemies, then a hostage). The intro cutscene hands
/// control over after <see cref="IntroSeconds"/>.
/// </summary>
sealed class SessionFloor : IDisposable
{
    public const string Enemy = "Session Enemy";
    public const float IntroSeconds = 1f;
    public const string Done = "mark_done";
    public const string NotDone = "mark_not_done";

    public readonly GameHost host;
    public readonly GameManager game;
    public readonly NPCWaveSystem waves;
    public readonly GameObject player;
    public readonly Health playerHealth;
    public readonly GameObject companion;
    public readonly Health companionHealth;
    public readonly Director intro;

    public sealed class Setup
    {
        public int floor = 2;
        public int playerMaxHealth = 200;
        public int completedFloors;
        public int energy = 5;
        public bool tutorialDone = true;
        /// <summary>With the tutorial not done, whether its object is in the scene to run it.</summary>
        public bool tutorialInScene = true;
        public bool enteredBuilding;
        /// <summary>An energy manager that is there before the floor, as the surviving one is.</summary>
        public bool energyManager;
        /// <summary>Runs inside the build, after the manager's fields are set and before anything wakes.</summary>
        public Action<SessionFloor>? configure;
    }

    SessionFloor(Setup setup, string[] waveStrings)
    {
        host = GameHost.Start(new GameHostOptions { StartScene = setup.floor + 1, Scenes = BareFloors.Scenes });
        PrefsManager.levelNo = setup.floor;
        PrefsManager.completedlevelNumber = setup.completedFloors;
        PrefsManager.TotalEnergyToPlay = setup.energy;
        PrefsManager.GamplayTutorialFirstTime = setup.tutorialDone ? 1 : 0;
        GameManager.hasEntererdBuilding = setup.enteredBuilding;
        AssetCatalog.Of(host.World).Register(new Template(Enemy, parent =>
        {
            var e = new GameObject(Enemy, parent) { tag = KitTags.Enemy };
            e.AddComponent<Health>();
            e.AddComponent<AIController>();
            return e;
        }));

        using (host.World.BeginBuild())
        {
            if (setup.energyManager) new GameObject("Energy Manager").AddComponent<EnergyManager>();
            var manager = new GameObject("Game Manager");
            game = manager.AddComponent<GameManager>();
            waves = BuildWaves(manager.transform, waveStrings);
            game.npcWaveSystem = waves;
            if (!setup.tutorialDone && setup.tutorialInScene) game.tutorialManagerGO = new GameObject("Tutorial Manager");
            game.waveSystemGO = waves.gameObject;
            (player, playerHealth) = Character("Player", KitTags.Player, setup.playerMaxHealth);
            player.AddComponent<PlayerDeathRelay>();
            (companion, companionHealth) = Character("Companion", Tags.Untagged, 100);
            companion.AddComponent<AIController>();
            companion.AddComponent<CompanionHandler>();
            game.player = player;
            game.companionAI = companion;
            game.levelInfoStatusSprites = [Done, NotDone];
            game.levelProgressStatusBgs = ["bg_win", "bg_lose"];
            game.playerLogoSprites = ["logo_win", "logo_lose"];
            var rig = new GameObject("Player Camera Rig");
            game.tpPlayerCam = rig;
            game.cutsceneMainCam = new GameObject("Cutscene Camera").AddComponent<Camera>();
            new Hud(game).Build();
            intro = BuildIntro(setup.floor);
            if (setup.floor == 1) BuildNewsBuilding();
            setup.configure?.Invoke(this);
        }
    }

    public static SessionFloor Start(params string[] waves) => new(new Setup(), waves);

    public static SessionFloor Start(Setup setup, params string[] waves) => new(setup, waves);

    (GameObject, Health) Character(string name, string tag, int maxHealth)
    {
        var go = new GameObject(name) { tag = tag };
        var health = go.AddComponent<Health>();
        health.maxHealth = maxHealth;
        return (go, health);
    }

    static NPCWaveSystem BuildWaves(Transform parent, string[] waveStrings)
    {
        var spawner = new GameObject("NPC Wave System", parent);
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
                    enemies = new AssetReference(hostage ? Game.Content.Templates.HostageTemplate.Yellow : Enemy),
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

    // Floors 2 to 4 play their intro themselves; floor 1 plays the exterior or interior one it picks.
    Director BuildIntro(int floor)
    {
        var director = new GameObject(floor == 1 ? "Exterior Cutscene" : "Intro Cutscene").AddComponent<Director>();
        director.asset = Intro(floor == 1 ? nameof(GameManager.ReactivatePlayerAndCompanion_GF) : nameof(GameManager.ReactivePlayerAndCompanion));
        director.playOnEnable = floor != 1;
        return director;
    }

    TimelineAsset Intro(string handBack)
    {
        var timeline = new TimelineAsset("Intro") { duration = IntroSeconds };
        timeline.Signal(0f, game, nameof(GameManager.DeactivePlayerAndCompanion));
        timeline.Signal(IntroSeconds, game, handBack);
        return timeline;
    }

    void BuildNewsBuilding()
    {
        game.buildingExterior = new GameObject("Building Exterior");
        game.buildingInterior = new GameObject("Building Interior");
        game.exteriorBuildingCutsceneGO = intro.gameObject;
        game.exteriorCutscene = intro;
        var inside = new GameObject("Interior Cutscene").AddComponent<Director>();
        inside.asset = Intro(nameof(GameManager.ReactivatePlayerAndCompanion_GF));
        game.interiorBuildingCutsceneGO = inside.gameObject;
        game.interiorCutscene = inside;
        var entrance = new GameObject("Entrance", game.buildingExterior.transform).transform;
        entrance.Position = new Vector3(0f, 1f, 40f);
        game.extEntranceCol = entrance;
        game.greenZoneParticlePrefab = new Template("Green Zone", parent => new GameObject("Green Zone", parent));
        game.arrow = new Template("Entrance Arrow", parent => new GameObject("Entrance Arrow", parent));
    }

    /// <summary>A display element by name, shown or not.</summary>
    public T Ui<T>(string name) where T : Component =>
        host.World.FindObjects<T>(includeInactive: true).FirstOrDefault(c => c.name == name)
        ?? throw new InvalidOperationException($"no '{name}' with a {typeof(T).Name}");

    public string Text(string name) => Ui<Text>(name).text;

    public bool Shown(string name) => host.Find(name) is not null;

    /// <summary>Steps until another scene replaces the given one (it may already have).</summary>
    public bool RunUntilLeft(Scene scene, double timeoutSeconds = 5) =>
        host.RunUntil(() => !ReferenceEquals(host.World.ActiveScene, scene), timeoutSeconds);

    public List<GameObject> Enemies => host.FindAllWithTag(KitTags.Enemy);

    /// <summary>Runs the first frame and the intro cutscene, up to the frame that hands control over.</summary>
    public void PlayIntro()
    {
        host.Step();
        if (!host.RunUntil(() => game.playerUI!.ActiveSelf, IntroSeconds + 0.5)) throw new InvalidOperationException("the intro never handed control over");
    }

    /// <summary>Each enemy dies the way the death sequence reports it: next wave, then the kill.</summary>
    public void Kill(int count)
    {
        for (int i = 0; i < count; i++)
        {
            NPCWaveSystem.RaiseNextWave();
            NPCWaveSystem.RaiseEnemyKilled();
        }
        host.Step();
    }

    public void KillPlayer() => playerHealth.ChangeHealth(0f);

    public void Dispose() => host.Dispose();
}
