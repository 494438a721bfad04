using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Weapons;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>
/// One load of a floor: the build steps in order and what they leave for the later ones. Everything wakes
/// together when the scene is activated, so the last step can still hand the managers their references.
/// </summary>
internal sealed class FloorAssembly(OfficeFloorScene plan)
{
    public const string InteriorName = "Building Interior";

    /// <summary>What the aim ray stops at: walls and cover block it, enemies are what it looks for.</summary>
    static readonly int AimMask = Layers.Mask(Layers.Default, Layers.Cover, Layers.Enemy);

    OfficeKit kit = null!;
    Elevator? elevator;
    const string StartingGun = "P18C";

    GameObject? player;
    GameObject? companion;
    ThirdPersonCamera? rig;
    NPCWaveSystem? waves;
    GameManager? game;
    FloorHud? hud;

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

    public void Characters()
    {
        var facing = MathX.Euler(0f, plan.PlayerYaw, 0f);
        player = Place(KitTemplates.PlayerAddress, plan.PlayerStart, facing);
        companion = Place(KitTemplates.CompanionAddress, plan.CompanionStart, facing);
        rig = Place(KitTemplates.CameraRigAddress, plan.PlayerStart, facing)?.GetComponent<ThirdPersonCamera>();
        if (player is not null)
        {
            player.AddComponent<PlayerDeathRelay>();
            player.AddComponent<PlayerCoverState>();
            player.AddComponent<FloorDifficultyTarget>();
            // The starting pistol, until the loadout hands over the gun picked in the shop.
            CharacterBuilder.Equip(player, GunBuilder.Build(StartingGun, GunShape.Pistol), CharacterBuilder.RightHand(player));
            // Nothing on a floor refills spare rounds yet, so the pistol's reserve must not run dry mid-floor;
            // the clip still empties and reloads.
            if (player.GetComponent<AmmoStore>() is { } ammo) ammo.unlimited = true;
            RescueMarkerTemplate.Template.Instantiate(player.transform);
            if (rig is not null) KitTemplates.ConnectCamera(player, rig);
        }
        companion?.AddComponent<CompanionHandler>();
        companion?.AddComponent<FloorDifficultyTarget>();
    }

    public void Managers()
    {
        game = new GameObject("Game Manager").AddComponent<GameManager>();
        waves = WaveSpawnerPlacement.Place(plan.Floor);
        var economy = new GameObject("Economy Manager").AddComponent<EconomyManager>();
        economy.nPCWaveSystem = waves;
        FlowContent.Place(plan.BuildIndex);
    }

    public void Display()
    {
        hud = HudBuilder.Build();
        if (player is null || rig is null || game is null) return;
        HudBuilder.NestControls(hud, ControlsHud.Place(player, rig, game).Canvas);
    }

    public void Cutscene()
    {
        if (game is null || hud is null) return;
        var (intro, camera) = IntroCutscene.Build(null, $"{plan.Name} Intro", game, plan.IntroEndSignals, plan.IntroShots());
        game.cutsceneMainCam = camera;
        game.player = player;
        game.companionAI = companion;
        game.aim = player?.GetComponent<Animator>();
        game.tpPlayerCam = rig?.gameObject;
        game.npcWaveSystem = waves;
        game.elevatorEntranceParticleSpawnPoint = elevator?.markerPoint;
        game.enemyLayer = AimMask;
        hud.HandTo(game);
        if (plan.HasStreet) AddStreet(game, intro);
    }

    // The manager picks the mode as it wakes: the street with the interior hidden, or the interior after the reload.
    void AddStreet(GameManager game, Director intro)
    {
        game.buildingInterior = kit.Root.gameObject;
        game.interiorBuildingCutsceneGO = intro.gameObject;
        game.interiorCutscene = intro;
        game.waveSystemGO = waves?.gameObject;
        NewsBuildingExterior.Build(null, game);
    }

    static GameObject? Place(string address, Vector3 position, Quaternion rotation)
    {
        var template = AssetCatalog.Current.LoadAsync<Template>(address).WaitForCompletion();
        return template?.Instantiate(position, rotation);
    }
}
