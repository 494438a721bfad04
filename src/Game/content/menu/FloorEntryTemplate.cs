using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Map;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Menu;

/// <summary>
/// One floor's entry in the area panel: its icon, name and description, the backgrounds of its complete
/// and selected looks, the tick, a boss mark and the shine that sweeps over the floor to play next.
/// Anchored to the top of the list, one entry tall, so the panel stacks them by their height.
/// </summary>
public static class FloorEntryTemplate
{
    public const string ButtonName = "Floor Entry";
    public static readonly Vector2 Size = new(720f, 116f);
    static readonly Vector2 Face = new(710f, 104f);
    static readonly Color Back = new(0.09f, 0.1f, 0.14f, 0.9f);
    static readonly Color CompleteTint = new(0.22f, 0.5f, 0.3f, 0.55f);
    static readonly Color SelectedTint = new(0.95f, 0.72f, 0.25f, 0.24f);
    static readonly Color BossRed = new(0.78f, 0.14f, 0.14f);
    const float ShineTravel = 330f;

    public static readonly Template Template = new("Floor Entry", Build);

    static GameObject Build(Transform? parent)
    {
        var rt = RectTransform.Create(ButtonName, parent);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = Size;
        var t = rt.transform;
        var entry = rt.gameObject.AddComponent<LevelUIInfo>();

        var face = Picture("Entry Face", t, "panel", Centre, Vector2.Zero, Face, Back);
        face.raycastTarget = true;
        entry.levelButton = rt.gameObject.AddComponent<Button>();
        entry.completeBG = Picture("Complete Background", t, "panel", Centre, Vector2.Zero, Face, CompleteTint);
        entry.selectedBG = Picture("Selected Background", t, "panel", Centre, Vector2.Zero, Face, SelectedTint);
        entry.shine = Shine(t);
        entry.levelIcon = Picture("Floor Icon", t, "icon.lock", Centre, new Vector2(-300f, 0f), new Vector2(64f));
        entry.levelName = Label("Floor Name", t, "", 34, new Vector2(-50f, 22f), new Vector2(420f, 46f), alignment: TextAlignment.Left);
        entry.levelDiscription = Label("Floor Description", t, "", 24, new Vector2(-50f, -22f), new Vector2(420f, 56f), alignment: TextAlignment.Left);
        entry.completeIconTick = Picture("Complete Tick", t, "icon.check", Centre, new Vector2(305f, 0f), new Vector2(60f));
        var boss = Picture("Boss Mark", t, "bar", Centre, new Vector2(215f, 0f), new Vector2(96f, 38f), BossRed);
        Label("Boss Label", boss.transform, "BOSS", 24, Vector2.Zero, new Vector2(96f, 38f));
        entry.bossMark = boss.gameObject;
        // The locked look changes no pictures, so an entry starts with none of the others' shown.
        entry.CompleteImageActivator(false);
        entry.selectedBG.gameObject.SetActive(false);
        return rt.gameObject;
    }

    static TweenAnimation Shine(Transform entry)
    {
        var bar = Picture("Shine", entry, "white", Centre, new Vector2(-ShineTravel, 0f), new Vector2(36f, Face.Y - 12f), new Color(1f, 1f, 1f, 0.16f));
        var rt = bar.rectTransform;
        var shine = bar.gameObject.AddComponent<TweenAnimation>();
        shine.UseChannel(() => rt.anchoredPosition, v => rt.anchoredPosition = v);
        shine.from = new Vector3(-ShineTravel, 0f, 0f);
        shine.to = new Vector3(ShineTravel, 0f, 0f);
        shine.duration = 1.6f;
        shine.ease = Ease.InOutSine;
        shine.loops = -1;
        shine.realTime = true;
        shine.autoPlay = false;
        bar.gameObject.SetActive(false);
        return shine;
    }
}
