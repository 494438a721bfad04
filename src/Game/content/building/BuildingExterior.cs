using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.Tweening;
using TowerSweep.Game.Hub;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// Floor 1 seen from outside: a street running about 40 m up to the building's doors, with green markers
/// along the way, the spot that starts reloading the floor in the background a few metres before the
/// doors, and the entrance itself; each area dresses it in its own <see cref="StreetStyle"/>. Metres in the
/// parent's space, y = 0 on the street; the building's front stands on z = 5, where the floor's interior
/// begins, and the doors face -z.
/// </summary>
public static partial class BuildingExterior
{
    public const string RootName = "Building Exterior";
    public const float EntranceX = 1.66f;
    public const float FacadeZ = 5f;

    /// <summary>Where the walk starts, facing the building (no rotation).</summary>
    public static readonly Vector3 PlayerStart = new(EntranceX, 0f, -34f);
    public static readonly Vector3 CompanionStart = new(0.2f, 0f, -35.5f);

    static readonly Vector3 EntrancePoint = new(EntranceX, 0.5f, 4f);
    static readonly Vector3 ReloadSpotCenter = new(-3f, 1f, -1f);
    static readonly Vector3 ReloadSpotSize = new(20f, 2f, 2f);

    /// <summary>What the floor's game manager and player are given; <see cref="Build"/> hands it over already.</summary>
    public sealed class Parts
    {
        public required GameObject buildingExterior;
        public required Transform extEntranceCol;
        public required BoxCollider entranceTrigger;
        public required BoxCollider backgroundLoadTrigger;
        /// <summary>The markers along the street, then the arrows between them; both start hidden.</summary>
        public required GameObject[] pathToEntranceDoorGO;
        public required GameObject exteriorBuildingCutsceneGO;
        public required Director exteriorCutscene;
        public required CutsceneCamera cutsceneCamera;
        public required Template greenZoneParticlePrefab;
        public required Template arrow;
    }

    /// <summary>
    /// Builds the street under <paramref name="parent"/> in the area's style and wires it into the game
    /// manager: the exterior, the entrance, the indicator templates and the intro cutscene. When the manager
    /// already knows its player and companion, they are put at the start of the walk and the player gets
    /// the path markers.
    /// </summary>
    public static Parts Build(Transform? parent, GameManager game, StreetStyle style)
    {
        var root = new GameObject(RootName, parent);
        var t = root.transform;
        BuildStreet(t, style);
        style.BuildFront(t);
        var entrance = BuildEntrance(t);
        var (cutscene, camera) = BuildCutscene(t, game);
        var parts = new Parts
        {
            buildingExterior = root,
            extEntranceCol = entrance.transform.parent!,
            entranceTrigger = entrance,
            backgroundLoadTrigger = Trigger(t, "Background Reload Spot", PlayerTriggerDetection.BackgroundLoadTag, ReloadSpotCenter, ReloadSpotSize),
            pathToEntranceDoorGO = [PathDiscs(t), PathArrows(t)],
            exteriorBuildingCutsceneGO = cutscene.gameObject,
            exteriorCutscene = cutscene,
            cutsceneCamera = camera,
            greenZoneParticlePrefab = GreenZone,
            arrow = EntranceArrow,
        };
        Wire(parts, game);
        return parts;
    }

    static void Wire(Parts parts, GameManager game)
    {
        game.buildingExterior = parts.buildingExterior;
        game.extEntranceCol = parts.extEntranceCol;
        game.greenZoneParticlePrefab = parts.greenZoneParticlePrefab;
        game.arrow = parts.arrow;
        game.exteriorBuildingCutsceneGO = parts.exteriorBuildingCutsceneGO;
        game.exteriorCutscene = parts.exteriorCutscene;
        if (game.companionAI is { } companion) companion.transform.SetPositionAndRotation(CompanionStart, Quaternion.Identity);
        if (game.player is not { } player) return;
        player.transform.SetPositionAndRotation(PlayerStart, Quaternion.Identity);
        var detection = player.GetComponent<PlayerTriggerDetection>() ?? player.AddComponent<PlayerTriggerDetection>();
        detection.pathToEntranceDoorGO = parts.pathToEntranceDoorGO;
    }

    /// <summary>The doorway's trigger, under the entrance object that also carries the indicator, so walking in hides both.</summary>
    static BoxCollider BuildEntrance(Transform root)
    {
        var entrance = new GameObject("Entrance", root);
        entrance.transform.LocalPosition = EntrancePoint;
        return Trigger(entrance.transform, "Entrance Trigger", PlayerTriggerDetection.BuildingEntranceTag, new Vector3(0f, 0.5f, 0f), new Vector3(3.2f, 2f, 1.6f));
    }

    static BoxCollider Trigger(Transform parent, string name, string tag, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, parent) { tag = tag, layer = KitLayers.Trigger };
        go.transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return box;
    }

    /// <summary>A flying shot from over the far end of the street down to behind the player, then control is handed over.</summary>
    static (Director, CutsceneCamera) BuildCutscene(Transform root, GameManager game)
    {
        var cutsceneRoot = new GameObject("Exterior Cutscene", root);
        var shot = new GameObject("Exterior Cutscene Camera", cutsceneRoot.transform);
        var camera = shot.AddComponent<CutsceneCamera>();
        shot.SetActive(false);

        var behindPlayer = PlayerStart + new Vector3(0.5f, 1.9f, -3f);
        var timeline = new TimelineAsset("Floor1 Exterior Intro");
        var move = timeline.MoveCamera(camera, 0f,
            CameraKey.LookingAt(0f, new Vector3(-8f, 11f, -44f), new Vector3(EntranceX, 7f, FacadeZ)),
            CameraKey.LookingAt(2.2f, new Vector3(6f, 4.5f, -14f), new Vector3(EntranceX, 2f, FacadeZ)),
            CameraKey.LookingAt(4f, behindPlayer, PlayerStart + new Vector3(0f, 1.4f, 8f)));
        move.interpolation = Ease.InOutSine;
        float end = (float)timeline.Duration;
        timeline.Activate(shot, 0f, end).afterPlay = ActivationAfterPlay.Inactive;
        timeline.Signal(0f, game, nameof(GameManager.DeactivePlayerAndCompanion));
        timeline.Signal(end, game, nameof(GameManager.ReactivatePlayerAndCompanion_GF));

        var director = cutsceneRoot.AddComponent<Director>();
        director.asset = timeline;
        return (director, camera);
    }
}
