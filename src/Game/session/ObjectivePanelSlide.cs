using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Session;

/// <summary>
/// Slides the objective panel down from above the screen each time it is shown, while its animator
/// is in the shown state, and back up otherwise. Real time, so it moves during a pause too.
/// </summary>
public sealed class ObjectivePanelSlide : Component
{
    public const string ShownState = "Down";
    public const string HiddenState = "Up";
    public const float HiddenY = 102f;
    public const float ShownY = -135f;

    public Animator? animator;
    public RectTransform? panel;
    public float seconds = 0.45f;

    public override void OnEnable()
    {
        if (panel != null) panel.anchoredPosition = new Vector2(panel.anchoredPosition.X, HiddenY);
    }

    public override void LateUpdate()
    {
        if (animator == null || panel == null) return;
        float target = animator.GetCurrentStateInfo(0).IsName(ShownState) ? ShownY : HiddenY;
        var at = panel.anchoredPosition;
        if (at.Y == target) return;
        float step = (HiddenY - ShownY) * Time.unscaledDeltaTime / MathF.Max(seconds, 0.01f);
        panel.anchoredPosition = new Vector2(at.X, MathX.MoveTowards(at.Y, target, step));
    }

    /// <summary>Two states, "Up" first, switched by the triggers "objectPanelDown" and "objectPanelUp".</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Objective Panel");
        controller.AddTrigger("objectPanelDown");
        controller.AddTrigger("objectPanelUp");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState(HiddenState, new AnimationClip("Panel Up", 0.45f));
        layer.AddState(ShownState, new AnimationClip("Panel Down", 0.45f));
        layer.defaultState = HiddenState;
        layer.AddAnyStateTransition(ShownState).When("objectPanelDown");
        layer.AddAnyStateTransition(HiddenState).When("objectPanelUp");
        return controller;
    }
}
