using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.Tweening;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hub;
using static TowerSweep.Game.Content.Building.OfficeKit;

namespace TowerSweep.Game.Content.Hub;

/// <summary>
/// The dressing room's two cut-scenes, both through one cut-scene camera. Walking in: the camera follows
/// the officer through the door to the pod, the door shuts behind, and the suit-up button is offered.
/// Suiting up: the camera circles the pod while a ring of light passes up over the officer and down over
/// the suit, then settles behind the suited officer where the player's camera takes over.
/// </summary>
public static class HubCutscenes
{
    public const float RoomEnterLength = 4.2f;
    public const float DoorShutsAt = 3f;
    public const float CharacterChangesAt = 2f;
    public const float SuitUpLength = 4.6f;

    static readonly Vector3 PodTarget = HubLayout.Pod + new Vector3(0f, 1.2f, 0f);
    static readonly Color Glow = new(0.45f, 0.9f, 1f);

    public sealed record Parts(GameObject BrainCam, GameObject RoomEnter, GameObject SuitUp);

    public static Parts Build(SuitUpManager manager, PlayerDoorInteraction entrance)
    {
        var shot = new GameObject(HubNames.CutsceneCamera);
        var camera = shot.AddComponent<Camera>();
        camera.Enabled = false;
        var cutsceneCamera = shot.AddComponent<CutsceneCamera>();
        shot.SetActive(false);
        return new Parts(shot, RoomEnter(manager, entrance, cutsceneCamera), SuitUp(manager, cutsceneCamera));
    }

    static GameObject RoomEnter(SuitUpManager manager, PlayerDoorInteraction entrance, CutsceneCamera camera)
    {
        var timeline = new TimelineAsset(HubNames.RoomEnterCutscene);
        // Behind the officer up to the door, through it, then round the pod's open side to meet him there.
        timeline.MoveCamera(camera, 0f,
            CameraKey.LookingAt(0f, new Vector3(0.6f, 2f, 7.4f), new Vector3(0f, 1.3f, 12f)),
            CameraKey.LookingAt(1.6f, new Vector3(0.6f, 2.1f, 10.8f), new Vector3(0f, 1.3f, 15f)),
            CameraKey.LookingAt(2.6f, new Vector3(0.7f, 2.3f, 13.4f), PodTarget),
            CameraKey.LookingAt(3.4f, new Vector3(3.4f, 2.2f, 17.2f), PodTarget),
            CameraKey.LookingAt(RoomEnterLength, new Vector3(2.5f, 2f, 21.3f), PodTarget, 55f)).interpolation = Ease.InOutSine;
        timeline.Signal(DoorShutsAt, entrance, nameof(PlayerDoorInteraction.SetDoorStatusSignal));
        timeline.Signal(RoomEnterLength, manager, nameof(SuitUpManager.ActivateSuitupBtn));
        return Director(HubNames.RoomEnterCutscene, timeline);
    }

    static GameObject SuitUp(SuitUpManager manager, CutsceneCamera camera)
    {
        var timeline = new TimelineAsset(HubNames.SuitUpCutscene);
        timeline.MoveCamera(camera, 0f,
            CameraKey.LookingAt(0f, new Vector3(2.5f, 2f, 21.3f), PodTarget, 55f),
            CameraKey.LookingAt(2f, new Vector3(3.9f, 2.1f, 17.6f), PodTarget, 55f),
            CameraKey.LookingAt(3.4f, new Vector3(2.6f, 2.1f, 14.2f), PodTarget, 58f),
            CameraKey.LookingAt(SuitUpLength, new Vector3(0.5f, 2.3f, 13.9f), HubLayout.Pod + new Vector3(0f, 1.4f, 3f), 60f)).interpolation = Ease.InOutSine;
        var go = Director(HubNames.SuitUpCutscene, timeline);
        timeline.Signal(0f, static () => SoundManager.Instance?.PlayRoboSuitUPSound());
        Show(timeline, Ring(go.transform, "Scan Ring Up", 0.05f, 1.95f, CharacterChangesAt - 0.1f), 0.1f, CharacterChangesAt);
        Show(timeline, Flash(go.transform), CharacterChangesAt - 0.15f, CharacterChangesAt + 0.35f);
        Show(timeline, Ring(go.transform, "Scan Ring Down", 1.95f, 0.05f, 1.8f), CharacterChangesAt + 0.1f, CharacterChangesAt + 1.9f);
        timeline.Signal(CharacterChangesAt, manager, nameof(SuitUpManager.DeactivateNormalCop));
        timeline.Signal(SuitUpLength, manager, nameof(SuitUpManager.ActivateSuitupRobo));
        return go;
    }

    static GameObject Director(string name, TimelineAsset timeline)
    {
        var go = new GameObject(name);
        var director = go.AddComponent<Director>();
        director.asset = timeline;
        director.playOnEnable = true;
        go.SetActive(false);
        return go;
    }

    static void Show(TimelineAsset timeline, GameObject target, float from, float to) =>
        timeline.Activate(target, from, to).afterPlay = ActivationAfterPlay.Inactive;

    /// <summary>A flat ring of light around the pod that rises or sinks over the given seconds each time it shows.</summary>
    static GameObject Ring(Transform parent, string name, float fromY, float toY, float seconds)
    {
        var ring = new GameObject(name, parent);
        Shape(ring.transform, "Ring", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.3f, 0.06f, 1.3f), new Material(Glow.WithAlpha(0.7f), Glow, true));
        var walk = ring.AddComponent<FigureWalk>();
        walk.from = HubLayout.Pod + new Vector3(0f, fromY, 0f);
        walk.to = HubLayout.Pod + new Vector3(0f, toY, 0f);
        walk.seconds = seconds;
        ring.SetActive(false);
        return ring;
    }

    static GameObject Flash(Transform parent)
    {
        var flash = new GameObject("Suit Up Flash", parent);
        flash.transform.Position = HubLayout.Pod;
        Shape(flash.transform, "Flash Column", PrimitiveShape.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(1.5f, 2.6f, 1.5f), new Material(Glow.WithAlpha(0.45f), Glow, true));
        flash.SetActive(false);
        return flash;
    }
}
