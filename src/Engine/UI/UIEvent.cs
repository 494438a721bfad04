namespace TowerSweep.Engine.UI;

/// <summary>
/// A UI event such as a button's click, with two kinds of listeners: persistent ones wired by the scene,
/// and run-time ones added by code, which <see cref="RemoveAllListeners"/> removes. Invoking runs the
/// persistent listeners, then the run-time ones, each kind in the order added, from the lists as they
/// stood when the invoke began (a listener may re-wire the event safely).
/// </summary>
public sealed class UIEvent
{
    readonly Component? owner;
    Action[] persistent = [];
    Action[] runtime = [];

    public UIEvent(Component? owner = null) { this.owner = owner; }

    public int PersistentListenerCount => persistent.Length;
    public int ListenerCount => runtime.Length;

    public void AddPersistentListener(Action listener)
    {
        if (Check(listener)) persistent = [.. persistent, listener];
    }

    public void AddListener(Action listener)
    {
        if (Check(listener)) runtime = [.. runtime, listener];
    }

    /// <summary>Removes the last-added run-time listener equal to this one.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(runtime, listener);
        if (i < 0) return;
        var rest = new Action[runtime.Length - 1];
        Array.Copy(runtime, 0, rest, 0, i);
        Array.Copy(runtime, i + 1, rest, i, rest.Length - i);
        runtime = rest;
    }

    /// <summary>Removes every run-time listener; the scene's persistent ones stay.</summary>
    public void RemoveAllListeners() => runtime = [];

    public void Invoke()
    {
        var first = persistent;
        var then = runtime;
        for (int i = 0; i < first.Length; i++) Run(first[i]);
        for (int i = 0; i < then.Length; i++) Run(then[i]);
    }

    // One failing listener is reported and the rest still run.
    void Run(Action listener)
    {
        try { listener(); }
        catch (Exception e)
        {
            if (World.Current is not { } world) throw;
            world.Fault(owner, "event listener", e);
        }
    }

    bool Check(Action listener)
    {
        if (listener is not null) return true;
        Debug.LogError($"a null listener was added to an event of '{owner?.name}'");
        return false;
    }
}
