namespace TowerSweep.Engine;

/// <summary>
/// Calls a callback on components, reporting what it throws by the world's policy so one failing
/// component never keeps the others from hearing. Callers pass static lambdas, so a call allocates nothing.
/// </summary>
internal static class ComponentCalls
{
    public static void Call(World world, Component c, Action<Component> callback, string what)
    {
        try { callback(c); }
        catch (Exception e) { world.Fault(c, what, e); }
    }

    /// <summary>
    /// Every component of the object that has woken and is not destroyed, in order; with
    /// <paramref name="enabledOnly"/>, only the active and enabled ones. Components added or removed
    /// by a callback are seen by the rest of the walk.
    /// </summary>
    public static void Each<T>(World world, GameObject go, Action<Component, T> callback, T arg, string what, bool enabledOnly = false)
    {
        if (go.destroyed) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed || !c.awoken || (enabledOnly && !c.live)) continue;
            try { callback(c, arg); }
            catch (Exception e) { world.Fault(c, what, e); }
        }
    }

    public static void Each(World world, GameObject go, Action<Component> callback, string what) =>
        Each(world, go, static (c, call) => call(c), callback, what);
}
