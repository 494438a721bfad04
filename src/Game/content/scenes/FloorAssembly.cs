using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>
/// One load of a floor: the build steps in order and what they leave for the later ones. Everything wakes
/// together when the scene is activated, so the last step can still hand the managers their references.
/// A story that plays a floor's session without its building derives from it, leaves out the building
/// steps it does not need and brings its own cast, waves or street; the managers, the display and how
/// they are wired stay the floor's own.
/// </summary>
internal class FloorAssembly(OfficeFloorScene plan)
{
    public const string InteriorName = "Building Interior";

    /// <summary>What the aim ray stops at: walls and cover block it, enemies are what it looks for.</summary>
    static readonly int AimMask = Layers.Mask(Layers.Default, KitLayers.Cover, KitLayers.Enemy);

    OfficeKit kit = null!;
    Elevator? elevator;

    public GameObject? Player { get; protected set; }
    public GameObject? Companion { get; protected set; }
    public ThirdPersonCamera? Rig { get; protected set; }
    public GameManager? Game { get; private set; }
    public NPCWaveSystem? Waves { get; private set; }
    public FloorHud? Hud { get; private set; }
    public ControlsHudParts? Controls { get; private set; }

    public void Rooms()
    {
        RenderSettings.UseInterior();
        var sun = new GameObject("Directional Light");
        sun.transform.Rotation = MathX.LookRotation(plan.SunDirection);
        var light = sun.AddComponent<DirectionalLight>();
        light.intensity = plan.SunIntensity;
        light.color = new Color(1f, 0.97f, 0.92f);

        kit = new OfficeKit(new GameObject(InteriorName).transform, plan.Palette);
        plan.BuildRooms(kit);
    }

    public void Furniture() => plan.Furnish(kit);

    public void Exits()
    {
        var (ex, ez, eyaw) = plan.ElevatorDoors;
        elevator = kit.Elevator(ex, ez, eyaw);
        var (sx, sz, syaw) = plan.StairwellDoor;
        kit.HostageExit(sx, sz, syaw);
        foreach (var (x, z, width, depth, wave) in plan.WaveZones) kit.WaveZone(x, z, width, depth, wave);
    }

    /// <summary>The kit's player with the rescue marker, its camera rig and the companion; the loadout arms the player.</summary>
    public virtual void Characters()
    {
        var facing = MathX.Euler(0f, plan.PlayerYaw, 0f);
        Player = Place(KitTemplates.PlayerAddress, plan.PlayerStart, facing);
        Companion = Place(KitTemplates.CompanionAddress, plan.CompanionStart, facing);
        Rig = Place(KitTemplates.CameraRigAddress, plan.PlayerStart, facing)?.GetComponent<ThirdPersonCamera>();
        if (Player is not null)
        {
            Player.AddComponent<PlayerDeathRelay>();
            Player.AddComponent<PlayerCoverState>();
            Player.AddComponent<FloorDifficultyTarget>();
            RescueMarkerTemplate.Template.Instantiate(Player.transform);
            if (Rig is not null) KitTemplates.ConnectCamera(Player, Rig);
        }
        if (Rig?.targetCamera is { } camera)
        {
            camera.gameObject.AddComponent<OutlineRenderer>();
            camera.gameObject.AddComponent<EnemyScanner>();
        }
        Companion?.AddComponent<CompanionHandler>();
        Companion?.AddComponent<FloorDifficultyTarget>();
    }

    public void Managers()
    {
        Game = new GameObject("Game Manager").AddComponent<GameManager>();
        Waves = PlaceWaves();
        PlaceServices();
    }

    /// <summary>The floor's shipped waves with their spawn points and rescue zone.</summary>
    protected virtual NPCWaveSystem? PlaceWaves() => WaveSpawnerPlacement.Place(plan.Area, plan.Floor);

    /// <summary>The floor's economy, and the loader and music every scene carries.</summary>
    protected virtual void PlaceServices()
    {
        var economy = new GameObject("Economy Manager").AddComponent<EconomyManager>();
        economy.nPCWaveSystem = Waves;
        FlowContent.Place(plan.BuildIndex);
    }

    public void Display()
    {
        Hud = HudBuilder.Build();
    }

    /// <summary>The player's own pieces: the loadout's display, the pickups and the touch controls nested in the display.</summary>
    public void PlayerDisplay()
    {
        if (Hud is null) return;
        LoadoutHud.Place(Hud, Player);
        PickupPlacements.Place(plan, Player);
        if (Player is null || Rig is null || Game is null) return;
        Controls = ControlsHud.Place(Player, Rig, Game);
        HudBuilder.NestControls(Hud, Controls.Canvas);
    }

    public void Cutscene()
    {
        if (Game is not { } game || Hud is not { } hud) return;
        var (intro, camera) = IntroCutscene.Build(null, $"{plan.Name} Intro", game, plan.IntroEndSignals, plan.IntroShots());
        game.cutsceneMainCam = camera;
        game.player = Player;
        game.companionAI = Companion;
        game.aim = Player?.GetComponent<Animator>();
        game.tpPlayerCam = Rig?.gameObject;
        game.npcWaveSystem = Waves;
        game.elevatorEntranceParticleSpawnPoint = elevator?.markerPoint;
        game.enemyLayer = AimMask;
        hud.HandTo(game);
        if (plan.HasStreet) AddStreet(game, intro);
    }

    /// <summary>Floor 1's first-fight tutorial, in the interior, once the manager holds everything it hands over.</summary>
    public void Tutorial()
    {
        if (plan is GroundFloorScene ground && Game is { } game && Controls is { } controls)
            FightTutorial.Place(kit.Root, ground, game, controls);
    }

    // The manager picks the mode as it wakes: the street with the interior hidden, or the interior after the reload.
    void AddStreet(GameManager game, Director intro)
    {
        game.buildingInterior = kit.Root.gameObject;
        game.interiorBuildingCutsceneGO = intro.gameObject;
        game.interiorCutscene = intro;
        game.waveSystemGO = Waves?.gameObject;
        PlaceExterior(game);
    }

    /// <summary>The street outside, wired into the manager.</summary>
    protected virtual void PlaceExterior(GameManager game)
    {
        if (plan.Street is { } style) BuildingExterior.Build(null, game, style);
    }

    static GameObject? Place(string address, Vector3 position, Quaternion rotation)
    {
        var template = AssetCatalog.Current.LoadAsync<Template>(address).WaitForCompletion();
        return template?.Instantiate(position, rotation);
    }
}
