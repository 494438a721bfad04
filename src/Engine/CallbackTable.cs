/*
 * Works out by reflection which per-frame callbacks a component type overrides, once per type, so
 * that RunStarts can put a starting component only in the update lists it needs.
 */
using System.Reflection;

namespace TowerSweep.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the loop calls only those.</summary>
internal sealed class CallbackTable
{
    /// <summary>
    /// Read-only, so ClassState.Reset leaves it filled between runs.
    /// </summary>
    static readonly Dictionary<Type, CallbackTable> cache = new();

    public bool HasFixedUpdate { get; private init; }
    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static CallbackTable For(Type type)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(type, out var table))
            {
                table = new CallbackTable
                {
                    HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate)),
                    HasUpdate = Overrides(type, nameof(Component.Update)),
                    HasLateUpdate = Overrides(type, nameof(Component.LateUpdate)),
                };
                cache[type] = table;
            }
            return table;
        }
    }

    /// <summary>
    /// GetMethod yields the most derived declaration, so an override inherited from an intermediate
    /// base class counts too.
    /// </summary>
    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
