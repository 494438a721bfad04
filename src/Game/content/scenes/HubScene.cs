using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>The start scene until the suit-up room is built: the game's title and the way to the map.</summary>
public sealed class HubScene : SceneDefinition
{
    public const string MapButtonName = "Open Map Button";
    static readonly Color Backdrop = new(0.09f, 0.1f, 0.15f, 1f);

    public override string Name => "Hub";

    public override void Describe(List<Action> steps) => steps.Add(() =>
    {
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        cam.transform.Position = new Vector3(0f, 1.6f, -3f);
        FlowContent.Place(BuildIndex.Hub);

        var canvas = new GameObject("Hub Canvas").AddComponent<Canvas>();
        var back = Stretch("Backdrop", canvas.transform).gameObject.AddComponent<Image>();
        back.sprite = "panel";
        back.color = Backdrop;
        Label("Title", canvas.transform, "TOWERSWEEP", 110, new Vector2(0f, 200f), new Vector2(1400f, 140f), Gold);
        Label("Subtitle", canvas.transform, "Clear the towers floor by floor", 44, new Vector2(0f, 90f), new Vector2(1400f, 70f));
        Button(MapButtonName, canvas.transform, "OPEN THE MAP", Centre, new Vector2(0f, -120f), new Vector2(620f, 120f), OpenMap);
    });

    static void OpenMap()
    {
        SoundManager.Instance?.PlayBtnClickSound();
        FadeLoadScene.Instance?.LoadMainMenu();
    }
}
