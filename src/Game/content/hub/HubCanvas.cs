/*
 * Builds the hub's canvas in code and hands its pieces to the SuitUpManager, which receives the
 * references it needs to drive them. Build makes the canvas, then the objective panel, then the
 * suit-up button with its hint. Panel, button and hint all start inactive, so nothing shows until
 * other code activates them. Their tweens and the panel's animator run on real time, so they keep
 * moving while game time is stopped.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hub;
using TowerSweep.Game.Session;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hub;

/// <summary>
/// The hub's display over the joystick: the objective panel that slides down from the top, and the
/// suit-up button at the lower right with its first-time hint (a pointing hand and a bubble) as its second child.
/// </summary>
public static class HubCanvas
{
    const int SortingOrder = 20;
    /// <summary>
    /// Offset from the bottom-right anchor: negative x goes in from the right edge, positive y goes
    /// up.
    /// </summary>
    static readonly Vector2 ButtonAt = new(-330f, 250f);
    static readonly Vector2 ButtonSize = new(460f, 150f);

    public static void Build(SuitUpManager manager)
    {
        var canvas = new GameObject("Hub Canvas").AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        ObjectivePanel(manager, canvas.transform);
        manager.suitupBtn = SuitUpButton(manager, canvas.transform);
    }

    static void ObjectivePanel(SuitUpManager manager, Transform canvas)
    {
        // Placed at the slide's hidden height, so the first activation does not flash the panel in
        // its shown position.
        var panel = Panel(HubNames.ObjectivePanel, canvas, Top, new Vector2(0f, ObjectivePanelSlide.HiddenY), new Vector2(980f, 92f));
        manager.objectivePanelGO = panel.gameObject;
        manager.objectivePanelTxt = Label(HubNames.ObjectiveText, panel.transform, "", 42, Vector2.Zero, new Vector2(950f, 80f), Gold);
        var animator = panel.gameObject.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = ObjectivePanelSlide.Controller();
        manager.objectivePanelAnimator = animator;
        var slide = panel.gameObject.AddComponent<ObjectivePanelSlide>();
        slide.animator = animator;
        slide.panel = panel.rectTransform;
        // A short swell as each new objective arrives.
        var swell = panel.gameObject.AddComponent<TweenAnimation>();
        swell.kind = TweenAnimationKind.Scale;
        swell.from = new Vector3(0.92f, 0.92f, 1f);
        swell.to = Vector3.One;
        swell.duration = 0.35f;
        swell.ease = Ease.OutBack;
        // Left for the manager to start through the reference below, since the swell belongs to a
        // new objective and not to the panel being enabled.
        swell.autoPlay = false;
        swell.realTime = true;
        manager.tweenAnimation = swell;
        panel.gameObject.SetActive(false);
    }

    static Button SuitUpButton(SuitUpManager manager, Transform canvas)
    {
        var button = Button(HubNames.SuitUpButton, canvas, "SUIT UP", BottomRight, ButtonAt, ButtonSize, manager.StartSuitUpCutscene);
        // Same size as the button and centred on it, so the bubble and hand are placed from the
        // button's centre. As a child it shows only while the button is active too.
        var hint = Rect(HubNames.SuitUpHint, button.transform, Centre, Vector2.Zero, ButtonSize);
        var bubble = Panel("Hint Bubble", hint.transform, Centre, new Vector2(-40f, 205f), new Vector2(560f, 90f));
        Label("Hint Text", bubble.transform, "Tap here to put on your suit", 36, Vector2.Zero, new Vector2(540f, 70f));
        var hand = Picture("Hint Hand", hint.transform, "hand", Centre, new Vector2(-250f, -10f), new Vector2(130f), Color.white);
        var tap = hand.gameObject.AddComponent<TweenAnimation>();
        tap.kind = TweenAnimationKind.Scale;
        tap.from = Vector3.One;
        tap.to = new Vector3(0.82f, 0.82f, 1f);
        tap.duration = 0.45f;
        tap.ease = Ease.InOutSine;
        // Repeats without end; with Yoyo the hand shrinks for 0.45 s and grows back for 0.45 s,
        // one tap every 0.9 s.
        tap.loops = -1;
        tap.loopType = LoopType.Yoyo;
        tap.realTime = true;
        // Switched off separately from the button, so the button can later appear without its
        // hint.
        hint.gameObject.SetActive(false);
        button.gameObject.SetActive(false);
        return button;
    }
}
