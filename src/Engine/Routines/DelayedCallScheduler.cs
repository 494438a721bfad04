/*
 * Keeps a list of pending calls, each holding its owner, method name, resolved invoker and due
 * moment on the game clock. Add resolves the name once, and Run then fires whatever has come due.
 * Cancelling or finishing an entry only marks it dead through Kill. Entries leave the list in
 * Sweep at the end of Run, so callbacks may add or cancel calls while the list is being walked.
 */
namespace TowerSweep.Engine.Routines;

/// <summary>Calls of a component's method by name after a delay of game time, once or repeating.</summary>
public sealed class DelayedCallScheduler
{
    sealed class Entry
    {
        public Component Owner = null!;
        public string Method = "";
        public ComponentMethods.Invoker Call = null!;
        public double Due;
        public double Period;
        public bool Dead;
    }

    readonly List<Entry> entries = new();
    // Spent entries are kept for the next call, so a component re-arming a delay every frame allocates nothing.
    readonly Stack<Entry> spare = new();
    readonly World world;
    bool needsSweep;

    internal DelayedCallScheduler(World world) { this.world = world; }

    /// <summary>Delayed and repeating calls still waiting.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var e in entries)
                if (!e.Dead) n++;
            return n;
        }
    }

    internal void Add(Component owner, string method, float delay, float period)
    {
        var call = ComponentMethods.Find(owner.GetType(), method, allowArgument: false);
        if (call is null)
        {
            Debug.LogWarning($"Invoke: no parameterless method '{method}' on {owner.GetType().Name}");
            return;
        }
        if (!owner.gameObject.ActiveInHierarchy) return;
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = method;
        entry.Call = call;
        // A negative delay counts as 0, so the call is due at the next Run that reaches it.
        entry.Due = Time.gameTimeExact + Math.Max(0f, delay);
        entry.Period = period;
        entry.Dead = false;
        entries.Add(entry);
    }

    internal void Cancel(Component owner, string? method)
    {
        foreach (var e in entries)
            if (!e.Dead && ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method)) Kill(e);
    }

    internal void CancelAll(GameObject owner)
    {
        foreach (var e in entries)
            if (!e.Dead && ReferenceEquals(e.Owner.gameObject, owner)) Kill(e);
    }

    internal bool IsInvoking(Component owner, string? method)
    {
        foreach (var e in entries)
            if (!e.Dead && ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method)) return true;
        return false;
    }

    internal void Run()
    {
        // The count is fixed before any callback runs, so a call added by a callback waits for the
        // next Run, even with a delay of 0.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Dead) continue;
            if (e.Owner.destroyed) { Kill(e); continue; }
            if (Time.gameTimeExact < e.Due) continue;
            // The next due time builds on the old one, not on the current time, so lateness does
            // not add up. With Due 1.0 and Period 0.25, a Run at 1.6 calls once and sets 1.25;
            // later Runs catch up one call each. A single call is killed before it runs, so its
            // method can schedule itself again.
            if (e.Period > 0) e.Due += e.Period;
            else Kill(e);
            try { e.Call(e.Owner, null, 0f, 0); }
            catch (Exception ex) { world.Fault(e.Owner, e.Method, ex); }
        }
        if (needsSweep) Sweep();
    }

    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Dead)
            {
                // The references are dropped so that a pooled entry does not keep a component
                // alive.
                e.Owner = null!;
                e.Call = null!;
                spare.Push(e);
            }
            else entries[kept++] = e;
        }
        entries.RemoveRange(kept, entries.Count - kept);
        needsSweep = false;
    }

    void Kill(Entry e)
    {
        e.Dead = true;
        needsSweep = true;
    }
}
