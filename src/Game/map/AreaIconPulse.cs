using TowerSweep.Engine;
using TowerSweep.Engine.Animation;

namespace TowerSweep.Game.Map;

/// <summary>
/// The enemy badge over an open area: still while its animator idles, beating while it is in the
/// active state (the area chosen last). Real time, so it beats whatever the game clock does.
/// </summary>
public sealed class AreaIconPulse : Component
{
    public const string IdleState = "Idle";
    public const string ActiveState = "Active";
    const float BeatsPerSecond = 1.4f;
    const float Swell = 0.18f;

    public Animator? animator;
    float phase;

    public override void LateUpdate()
    {
        if (animator == null) return;
        bool active = animator.GetCurrentStateInfo(0).IsName(ActiveState);
        phase = active ? (phase + Time.unscaledDeltaTime * BeatsPerSecond) % 1f : 0f;
        float scale = 1f + Swell * MathF.Sin(phase * MathF.PI);
        if (transform.LocalScale.X != scale) transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>"Idle" first; the flag "ActivateIconAnim" leads to "Active" and "IdleIcon" back.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Area Icon");
        controller.AddBool("IdleIcon", true);
        controller.AddBool("ActivateIconAnim");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState(IdleState, new AnimationClip("Icon Idle", 1f));
        layer.AddState(ActiveState, new AnimationClip("Icon Beat", 1f));
        layer.defaultState = IdleState;
        layer.AddAnyStateTransition(ActiveState).When("ActivateIconAnim").WhenNot("IdleIcon");
        layer.AddAnyStateTransition(IdleState).When("IdleIcon");
        return controller;
    }
}
