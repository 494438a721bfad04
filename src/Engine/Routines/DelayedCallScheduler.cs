using System.Reflection;

namespace TowerSweep.Engine.Routines;

/// <summary>Calls of a component's method by name after a delay of game time, once or repeating.</summary>
public sealed class DelayedCallScheduler
{
    sealed class Entry
    {
        public Component Owner = null!;
        public string Method = "";
        public Action Call = null!;
        public double Due;
        public double Period;
        public bool Dead;
    }

    static readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    readonly List<Entry> entries = new();
    // Spent entries are kept for the next call, so a component re-arming a delay every frame allocates nothing.
    readonly Stack<Entry> spare = new();
    readonly World world;
    bool needsSweep;

    internal DelayedCallScheduler(World world) { this.world = world; }

    internal void Add(Component owner, string method, float delay, float period)
    {
        var call = CallOf(owner, method);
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
        entry.Due = Time.gameTimeExact + Math.Max(0f, delay);
        entry.Period = period;
        entry.Dead = false;
        entries.Add(entry);
    }

    /// <summary>The bound delegate for the owner's method, made once per component and method.</summary>
    static Action? CallOf(Component owner, string method)
    {
        var known = owner.delayedCallTargets;
        if (known is not null)
            foreach (var (name, call) in known)
                if (name == method) return call;
        var info = Resolve(owner.GetType(), method);
        if (info is null) return null;
        var made = info.CreateDelegate<Action>(owner);
        (owner.delayedCallTargets ??= new(1)).Add((method, made));
        return made;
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
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Dead) continue;
            if (e.Owner.destroyed) { Kill(e); continue; }
            if (Time.gameTimeExact < e.Due) continue;
            if (e.Period > 0) e.Due += e.Period;
            else Kill(e);
            try { e.Call(); }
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

    static MethodInfo? Resolve(Type type, string method)
    {
        lock (methods)
        {
            if (!methods.TryGetValue((type, method), out var info))
            {
                for (var t = type; t is not null && info is null; t = t.BaseType)
                    info = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (info is not null && info.ReturnType != typeof(void)) info = null;
                methods[(type, method)] = info;
            }
            return info;
        }
    }
}
