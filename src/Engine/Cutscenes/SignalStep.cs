/*
 * Fires one game call when the director's time crosses the step's moment, so start and end are
 * equal. A delegate takes precedence over the named method, which is looked up on the target's
 * type when the signal fires. An exception from either goes to the world's fault handling.
 */
namespace TowerSweep.Engine.Cutscenes;

/// <summary>Calls an operation of the game at its moment: a parameterless method by name on a component, or a delegate.</summary>
public sealed class SignalStep : TimelineStep
{
    public SignalStep(float time, Component target, string method)
    {
        start = end = time;
        this.target = target;
        this.method = method;
    }

    public SignalStep(float time, Action callback)
    {
        start = end = time;
        this.callback = callback;
    }

    public Component? target;
    public string? method;
    public Action? callback;

    internal override void Evaluate(Director director, double before, double now, bool atEnd)
    {
        // Fires only when before < start <= now: a signal at 2 fires on a move from 1.9 to 2, not
        // from 2 to 2.1. Setting the director's CurrentTime passes equal times, so nothing fires.
        if (before >= start || start > now) return;
        try
        {
            if (callback is not null) callback();
            else Call(director);
        }
        catch (Exception e) { World.Require().Fault(target ?? director, method ?? "cutscene signal", e); }
    }

    void Call(Director director)
    {
        if (!target || method is null)
        {
            Debug.LogError($"cutscene '{director.asset?.name}' on '{director.name}': the signal at {start} s has no target");
            return;
        }
        var call = ComponentMethods.Find(target!.GetType(), method, allowArgument: false);
        if (call is null) Debug.LogError($"cutscene '{director.asset?.name}' on '{director.name}': {target.GetType().Name} has no parameterless method '{method}'");
        else call(target, null, 0f, 0);
    }
}
