/*
 * Builds every floor of every area and checks that the result can be played: the cast, the exits,
 * the references held by the GameManager, hidden spawn points, the opening shot, clear cover lines
 * and distinct layouts. Floors.Start gives each case a host of its own. Checks on the bare scene
 * come straight after it, while checks on enemies, weapons and the display first run the host for
 * Floors.IntroSeconds, since the opening shot holds these back.
 */
using System.Reflection;
using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Cover;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Content;

public class FloorSceneTests
{
    [Theory]
    [MemberData(nameof(Floors.OfEveryArea), MemberType = typeof(Floors))]
    public void A_floor_builds_without_errors_with_its_cast_exits_light_and_camera(int area, int index)
    {
        using var host = Floors.Start(index, area: area);

        Assert.Empty(host.Errors());
        var player = host.FindWithTag(KitTags.Player);
        Assert.NotNull(player);
        Assert.NotNull(player.GetComponent<ThirdPersonController>());
        var companion = host.Require("Companion");
        Assert.Equal(AIBehaviours.FollowPlayer, companion.GetComponent<AIController>()!.behaviour);

        var elevator = host.Require(OfficeKit.ElevatorTriggerName).GetComponent<BoxCollider>();
        // The pattern fails for a missing collider as well as for a solid one, which would block
        // the player instead of noticing them.
        Assert.True(elevator is { isTrigger: true });
        var exit = host.FindWithTag(GameTags.HostageTarget);
        Assert.True(exit?.GetComponent<BoxCollider>() is { isTrigger: true });

        Assert.Single(host.FindObjects<DirectionalLight>());
        var main = Camera.main;
        Assert.NotNull(main);
        // The main camera must sit under a rig that follows this very player, not just any
        // transform.
        Assert.Same(player.transform, main.GetComponentInParent<ThirdPersonCamera>()!.target);

        host.Run(Floors.IntroSeconds);
        // Checked a second time because the opening shot and the first wave have run in between
        // and may have logged errors of their own.
        Assert.Empty(host.Errors());
        var shooter = player.GetComponent<ShooterManager>()!;
        Assert.Equal("P18C", shooter.rightHandWeaponObject?.Name);
        Assert.True(shooter.SpareAmmo > 0);
        Assert.NotEmpty(host.FindAllWithTag(KitTags.Enemy));
    }

    // Left empty on purpose: cutscene extras the floors do without, the tuning panel, and the tutorial,
    // which has no scene object yet; above floor 1, the street and the two versions of the building too.
    static readonly HashSet<string> Unused =
    [
        nameof(GameManager.enterCutsceneCam), nameof(GameManager.exitCutsceneCam), nameof(GameManager.exitCutsceneGO), nameof(GameManager.cutSceneCompanion),
        nameof(GameManager.cutsceneEnterGO), nameof(GameManager.cutsceneExitGO),
        nameof(GameManager.cameraStateTest), nameof(GameManager.ragDollValueText),
        nameof(GameManager.tutorialManagerGO),
    ];

    /// <summary>
    /// These fields may be empty on the floors above, but floor 1 must still fill them.
    /// </summary>
    static readonly HashSet<string> FirstFloorOnly =
    [
        nameof(GameManager.buildingExterior), nameof(GameManager.buildingInterior), nameof(GameManager.exteriorBuildingCutsceneGO),
        nameof(GameManager.interiorBuildingCutsceneGO), nameof(GameManager.exteriorCutscene), nameof(GameManager.interiorCutscene),
        nameof(GameManager.waveSystemGO), nameof(GameManager.extEntranceCol), nameof(GameManager.greenZoneParticlePrefab), nameof(GameManager.arrow),
    ];

    [Theory]
    [MemberData(nameof(Floors.OfEveryArea), MemberType = typeof(Floors))]
    public void The_game_manager_holds_every_piece_of_its_floor(int area, int index)
    {
        using var host = Floors.Start(index, area: area);
        var game = host.FindObject<GameManager>()!;
        // The fields are found by reflection, so a public reference field newly added to
        // GameManager is required on every floor until its name is put in one of the two sets
        // above.
        foreach (var field in typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A value type can always be read without being null here, so checking it would prove
            // nothing.
            if (field.FieldType.IsValueType || Unused.Contains(field.Name)) continue;
            if (index != BuildIndex.FirstFloor && FirstFloorOnly.Contains(field.Name)) continue;
            var value = field.GetValue(game);
            Assert.True(value is not null, $"{field.Name} is not set on floor scene {index} of area {area}");
            // An array that is set can still hold empty entries, so each picture name is checked
            // too.
            if (value is string?[] pictures) Assert.All(pictures, p => Assert.False(string.IsNullOrEmpty(p), $"{field.Name} lacks a picture"));
        }
        // A mask of 1 covers layer 0 alone, so this makes sure that the enemy mask is not limited
        // to the default layer.
        Assert.NotEqual(1, game.enemyLayer);
        // Both managers must share one wave system, or the economy would follow different waves
        // from those being fought.
        Assert.Same(game.npcWaveSystem, host.FindObject<EconomyManager>()!.nPCWaveSystem);
    }

    [Theory]
    [MemberData(nameof(Floors.OfEveryArea), MemberType = typeof(Floors))]
    public void Every_wave_entry_has_a_spawn_point_out_of_sight_when_the_player_takes_over(int area, int index)
    {
        using var host = Floors.Start(index, area: area);
        var waves = host.FindObject<NPCWaveSystem>()!;
        var generator = waves.waveGenerator!;
        // Spawn points are matched to enemies by wave and by entry, so both levels must have equal
        // counts. A wave of three entries, for example, needs exactly three points.
        Assert.Equal(generator.npcWavetype.Count, waves.spawnPoints.Count);
        for (int w = 0; w < generator.npcWavetype.Count; w++)
            Assert.Equal(generator.npcWavetype[w].nPCCharacteristics.Count, waves.spawnPoints[w].waveSpawnPoints.Count);

        host.Run(Floors.IntroSeconds);
        Assert.Equal(0, waves.SkippedEntries);
        var eye = Camera.main!;
        // As wide as a tall phone held sideways, wider than the window.
        var view = Frustum.Of(eye, 2.2f);
        // Each point is tried near the feet, at the chest and at the head, because low furniture
        // may hide one height and not another.
        foreach (var (what, point) in host.SpawnPoints())
            foreach (var height in new[] { 0.3f, 1.2f, 1.8f })
            {
                var target = point.Position + new Vector3(0f, height, 0f);
                var ray = target - eye.transform.Position;
                // A point counts as seen only if a 0.25 m sphere around it touches the view and
                // the ray from the eye meets nothing on the default or cover layers before
                // reaching it.
                bool seen = view.Intersects(new BoundingSphere(target, 0.25f))
                    && !PhysicsQuery.Raycast(eye.transform.Position, Vector3.Normalize(ray), ray.Length(), Layers.Mask(Layers.Default, KitLayers.Cover));
                Assert.False(seen, $"floor scene {index} of area {area}: {what} at {point.Position} is in plain view at the start");
            }
    }

    [Theory]
    [MemberData(nameof(Floors.OfEveryArea), MemberType = typeof(Floors))]
    public void The_opening_shot_holds_the_player_back_then_hands_over_display_camera_and_the_first_wave(int area, int index)
    {
        using var host = Floors.Start(index, area: area);
        // Two frames in, the opening shot is still running, so the controls and the pause button
        // must be hidden.
        host.Step(2);
        var game = GameManager.Instance!;
        Assert.NotNull(CutsceneCamera.Current);
        Assert.True(game.cutsceneMainCam!.Enabled);
        Assert.False(game.playerUI!.ActiveSelf);
        Assert.False(game.pauseBtn!.ActiveSelf);

        host.Run(Floors.IntroSeconds);
        Assert.Null(CutsceneCamera.Current);
        Assert.False(game.cutsceneMainCam.Enabled);
        Assert.True(game.playerUI.ActiveSelf);
        Assert.True(game.pauseBtn.ActiveSelf);
        Assert.True(game.healthContainer!.ActiveSelf);
        var enemies = host.FindAllWithTag(KitTags.Enemy);
        Assert.NotEmpty(enemies);
        // It is not enough for the enemies to exist: their AI must be running by the time the
        // player gets control, and so must the companion's.
        Assert.All(enemies, e => Assert.True(e.GetComponent<AIController>()!.IsRunning));
        Assert.True(game.companionAI!.GetComponent<AIController>()!.IsRunning);
    }

    [Fact]
    public void Floor_1_opens_on_the_street_with_its_interior_and_waves_waiting_unseen()
    {
        using var host = Floors.Start(BuildIndex.FirstFloor, outside: true);
        host.Run(Floors.IntroSeconds);

        Assert.Empty(host.Errors());
        Assert.NotNull(host.Find(BuildingExterior.RootName));
        // The interior, and the elevator trigger in it, must not be found by name while the player
        // is still outside.
        Assert.Null(host.Find(FloorAssembly.InteriorName));
        Assert.Null(host.Find(OfficeKit.ElevatorTriggerName));
        Assert.Empty(host.FindAllWithTag(KitTags.Enemy));
        // The last argument is a tolerance, so the player may have moved up to 1 m along z during
        // the opening shot.
        Assert.Equal(BuildingExterior.PlayerStart.Z, host.FindWithTag(KitTags.Player)!.transform.Position.Z, 1f);
        Assert.Equal("Follow the green markers", GameManager.Instance!.objectivePanelTxt!.text);
    }

    [Theory]
    [MemberData(nameof(Floors.OfEveryArea), MemberType = typeof(Floors))]
    public void Cover_lines_stand_clear_of_walls_and_furniture(int area, int index)
    {
        using var host = Floors.Start(index, area: area);
        var blocking = new Collider[8];
        // Three spots are tried along each line, at both ends and in the middle. A cover 2 m wide
        // is checked at -1, 0 and +1 m from its centre, at a height of 1 m.
        foreach (var cover in host.FindObjects<CoverPoint>())
            foreach (float along in new[] { -0.5f, 0f, 0.5f })
            {
                var t = cover.transform;
                var spot = t.Position + t.Right * (along * cover.width) + new Vector3(0f, 1f, 0f);
                // The player and companion layers are masked out, because characters may stand at
                // a cover line without making it a bad one.
                int n = PhysicsQuery.OverlapSphere(spot, 0.3f, blocking, ~((1 << KitLayers.Player) | (1 << KitLayers.Companion)));
                Assert.True(n == 0, $"cover line at {t.Position} on floor scene {index} of area {area} runs into '{(n > 0 ? blocking[0].name : "")}'");
            }
    }

    [Theory]
    [MemberData(nameof(Floors.Areas), MemberType = typeof(Floors))]
    public void An_area_s_floors_differ_in_layout_and_colours(int area)
    {
        // A layout is summed up by the elevator position, the player's start and the number of
        // cover lines, so two floors count as alike only when all three agree.
        var layouts = new HashSet<string>();
        var walls = new HashSet<Color>();
        foreach (var index in new[] { 2, 3, 4, 5 })
        {
            using var host = Floors.Start(index, area: area);
            var elevator = host.Require(OfficeKit.ElevatorTriggerName).transform.Position;
            var player = host.FindWithTag(KitTags.Player)!.transform.Position;
            layouts.Add($"{elevator} {player} {host.FindObjects<CoverPoint>().Count}");
            walls.Add(host.Require("Wall").GetComponent<MeshRenderer>()!.material.color);
        }
        // Sets drop duplicates, so a count of 4 after four floors means that no two of them share
        // a layout, or a wall colour in the check below.
        Assert.Equal(4, layouts.Count);
        Assert.Equal(4, walls.Count);
    }
}
