using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Flow;

/// <summary>
/// Draws the fade overlay from its animator: towards black in the covered state, back to clear otherwise,
/// over the state's clip length on real time. It takes touches while any black shows, and lets them
/// through again once clear, so nothing under a finished fade stays locked.
/// </summary>
public sealed class FadeOverlay : Component
{
    public const string CoveredState = "Covered";

    public Animator? animator;
    public CanvasGroup? group;

    public override void LateUpdate()
    {
        if (animator == null || group == null) return;
        var state = animator.GetCurrentStateInfo(0);
        float target = state.IsName(CoveredState) ? 1f : 0f;
        if (group.alpha != target)
        {
            float step = Time.unscaledDeltaTime / Math.Max(state.length, 0.01f);
            group.alpha = Math.Abs(target - group.alpha) <= step ? target : group.alpha + Math.Sign(target - group.alpha) * step;
        }
        group.blocksRaycasts = group.alpha > 0f || target > 0f;
    }
}
