using System.Reflection;

namespace TowerSweep.Engine.Routines;

/// <summary>Calls of a component's method by name after a delay of game time, once or repeating.</summary>
public sealed class DelayedCallScheduler
{
    sealed class Entry
    {
        public required Component Owner;
        public required string Method;
        public required Action Call;
        public double Due;
        public double Period;
        public bool Dead;
    }

    static readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    readonly List<Entry> entries = new();
    readonly World world;
    bool needsSweep;

    internal DelayedCallScheduler(World world) { this.world = world; }

    internal void Add(Component owner, string method, float delay, float period)
    {
        var info = Resolve(owner.GetType(), method);
        if (info is null)
        {
            Debug.LogWarning($"Invoke: no parameterless method '{method}' on {owner.GetType().Name}");
            return;
        }
        if (!owner.gameObject.ActiveInHierarchy) return;
        entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Call = info.CreateDelegate<Action>(owner),
            Due = Time.gameTimeExact + Math.Max(0f, delay),
            Period = period,
        });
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
        if (needsSweep)
        {
            entries.RemoveAll(static e => e.Dead);
            needsSweep = false;
        }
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
