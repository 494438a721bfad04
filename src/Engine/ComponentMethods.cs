using System.Reflection;

namespace TowerSweep.Engine;

/// <summary>
/// Methods of component types called by name (delayed calls, animation events, cutscene signals), looked up
/// once per type and bound to fast delegates, so calling them needs neither reflection nor allocation.
/// </summary>
internal static class ComponentMethods
{
    internal delegate void Invoker(Component target, string? text, float number, int whole);

    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly Dictionary<(Type, string, bool), Invoker?> cache = new();
    static readonly MethodInfo bindNone = Helper(nameof(BindNone));
    static readonly MethodInfo bindText = Helper(nameof(BindText));
    static readonly MethodInfo bindNumber = Helper(nameof(BindNumber));
    static readonly MethodInfo bindWhole = Helper(nameof(BindWhole));

    /// <summary>
    /// A void method of that name, parameterless or (when allowed) taking one string, float or int;
    /// the nearest declaration up the type's bases wins, and at one level a parameterless one comes first.
    /// Null when there is none.
    /// </summary>
    public static Invoker? Find(Type type, string name, bool allowArgument)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((type, name, allowArgument), out var call))
            {
                call = Resolve(type, name, allowArgument);
                cache[(type, name, allowArgument)] = call;
            }
            return call;
        }
    }

    static Invoker? Resolve(Type type, string name, bool allowArgument)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? best = null;
            int bestRank = int.MaxValue;
            foreach (var m in t.GetMethods(Declared))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                int rank = Rank(m.GetParameters());
                if (rank > 0 && !allowArgument) continue;
                if (rank < bestRank) { best = m; bestRank = rank; }
            }
            if (best is null) continue;
            var helper = bestRank switch { 0 => bindNone, 1 => bindText, 2 => bindNumber, _ => bindWhole };
            return (Invoker)helper.MakeGenericMethod(best.DeclaringType!).Invoke(null, [best])!;
        }
        return null;
    }

    static int Rank(ParameterInfo[] ps)
    {
        if (ps.Length == 0) return 0;
        if (ps.Length > 1) return int.MaxValue;
        var p = ps[0].ParameterType;
        return p == typeof(string) ? 1 : p == typeof(float) ? 2 : p == typeof(int) ? 3 : int.MaxValue;
    }

    static MethodInfo Helper(string name) => typeof(ComponentMethods).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;

    static Invoker BindNone<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T>>();
        return (c, _, _, _) => d((T)(object)c);
    }

    static Invoker BindText<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, string?>>();
        return (c, s, _, _) => d((T)(object)c, s);
    }

    static Invoker BindNumber<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, float>>();
        return (c, _, f, _) => d((T)(object)c, f);
    }

    static Invoker BindWhole<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, int>>();
        return (c, _, _, i) => d((T)(object)c, i);
    }
}
