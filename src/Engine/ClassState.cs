using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace TowerSweep.Engine;

/// <summary>
/// Puts every class-wide field of the given assemblies back to its start value, so each run of
/// the host begins like a fresh process: fields are cleared, then the type's static initialiser runs again.
/// Only types with writable class-wide fields are touched; read-only ones keep their values.
/// </summary>
public static class ClassState
{
    static readonly Dictionary<Assembly, List<(FieldInfo[] fields, Action? rerun)>> plans = new();
    // Read-only, so a reset leaves it: whether any run has begun in this process.
    static readonly StrongBox<bool> runBegun = new();

    /// <summary>
    /// Begins a run like a fresh process: the running world retires, the class-wide state of the engine and
    /// then of the given assemblies is reset, and the debug log goes to <paramref name="logSink"/>.
    /// </summary>
    public static void BeginRun(Action<string>? logSink, params Assembly[] assemblies)
    {
        runBegun.Value = true;
        World.Current?.Retire();
        Reset([typeof(World).Assembly, .. assemblies.Where(a => a != typeof(World).Assembly)]);
        Debug.Sink = logSink;
    }

    /// <summary>
    /// Begins the first run of a process in which nothing of the engine or the layers above it has run but
    /// the reading of the command line: every class-wide field still holds its start value, so nothing is
    /// reset (on a cold start that is tens of milliseconds of reflection and type set-up saved). Any later
    /// run is begun as <see cref="BeginRun"/> begins it.
    /// </summary>
    public static void BeginFirstRun(Action<string>? logSink, params Assembly[] assemblies)
    {
        if (runBegun.Value)
        {
            BeginRun(logSink, assemblies);
            return;
        }
        runBegun.Value = true;
        Debug.Sink = logSink;
    }

    public static void Reset(params Assembly[] assemblies)
    {
        foreach (var asm in assemblies)
            foreach (var (fields, rerun) in PlanFor(asm))
            {
                foreach (var f in fields) f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                rerun?.Invoke();
            }
    }

    static List<(FieldInfo[], Action?)> PlanFor(Assembly asm)
    {
        lock (plans)
        {
            if (plans.TryGetValue(asm, out var plan)) return plan;
            plan = new List<(FieldInfo[], Action?)>();
            foreach (var type in asm.GetTypes())
            {
                if (type.ContainsGenericParameters || type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                var fields = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsLiteral && !f.IsInitOnly)
                    .ToArray();
                if (fields.Length == 0) continue;
                plan.Add((fields, Initialiser(type)));
            }
            plans[asm] = plan;
            return plan;
        }
    }

    // Reflection will not run a type initialiser twice, but a direct call from emitted code does.
    static Action? Initialiser(Type type)
    {
        var cctor = type.TypeInitializer;
        if (cctor is null) return null;
        var method = new DynamicMethod("rerun-" + type.Name, null, Type.EmptyTypes, type.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Call, cctor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action>();
    }
}
