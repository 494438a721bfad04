using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.Tweening;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>
/// A floor's opening shot: a cutscene camera flies through the given poses while the game manager holds
/// the player back, then hands control over. The camera's object is shown only while the cutscene runs,
/// so the window draws through it just for that long.
/// </summary>
public static class IntroCutscene
{
    public const string StartSignal = "DeactivePlayerAndCompanion";
    public const string EndSignal = "ReactivePlayerAndCompanion";
    /// <summary>Floor 1 hands over through its own ending, which knows the street from the interior.</summary>
    public const string FirstFloorEndSignal = "ReactivatePlayerAndCompanion_GF";

    /// <summary>The director (playing by itself once the scene wakes) and the camera the manager switches on while it runs.</summary>
    public static (Director director, Camera camera) Build(Transform? parent, string name, Component gameManager, string endSignal, CameraKey[] shots)
    {
        var root = new GameObject("Intro Cutscene", parent);
        var shotGo = new GameObject("Cutscene Camera", root.transform);
        var camera = shotGo.AddComponent<Camera>();
        camera.Enabled = false;
        var cutscene = shotGo.AddComponent<CutsceneCamera>();
        if (shots.Length > 0)
        {
            shotGo.transform.SetPositionAndRotation(shots[0].position, shots[0].rotation);
            cutscene.fieldOfView = shots[0].fieldOfView;
        }
        shotGo.SetActive(false);

        var timeline = new TimelineAsset(name);
        var move = timeline.MoveCamera(cutscene, 0f, shots);
        move.interpolation = Ease.InOutSine;
        float end = (float)timeline.Duration;
        timeline.Activate(shotGo, 0f, end).afterPlay = ActivationAfterPlay.Inactive;
        timeline.Signal(0f, gameManager, StartSignal);
        timeline.Signal(end, gameManager, endSignal);

        var director = root.AddComponent<Director>();
        director.asset = timeline;
        director.playOnEnable = true;
        return (director, camera);
    }
}
