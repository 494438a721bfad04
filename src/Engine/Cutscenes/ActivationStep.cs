/*
 * Sets its target's active state from the director's time on each evaluation, and settles it by
 * afterPlay on stop; OnPlay must come first, as Revert reads the state it stored under the same
 * slot.
 */
namespace TowerSweep.Engine.Cutscenes;

/// <summary>Shows an object from <see cref="TimelineStep.start"/> until <see cref="TimelineStep.end"/> and hides it outside.</summary>
public sealed class ActivationStep : TimelineStep
{
    public ActivationStep(GameObject target, float start, float end)
    {
        this.target = target;
        this.start = start;
        this.end = end;
    }

    public GameObject? target;
    public ActivationAfterPlay afterPlay = ActivationAfterPlay.LeaveAsIs;

    internal override void Evaluate(Director director, double before, double now, bool atEnd)
    {
        if (!target) return;
        // The end is exclusive unless atEnd is set: a step from 2 to 5 hides at 5, but stays shown
        // if atEnd is true there.
        bool inside = now >= start && (now < end || (atEnd && now <= end));
        target!.SetActive(inside);
    }

    internal override void OnPlay(Director director, int slot) => director.RememberActive(slot, target is not null && target.ActiveSelf);

    internal override void OnStop(Director director, int slot)
    {
        if (!target) return;
        // LeaveAsIs has no case, so the last evaluated state stays.
        switch (afterPlay)
        {
            case ActivationAfterPlay.Active: target!.SetActive(true); break;
            case ActivationAfterPlay.Inactive: target!.SetActive(false); break;
            case ActivationAfterPlay.Revert: target!.SetActive(director.RememberedActive(slot)); break;
        }
    }
}
