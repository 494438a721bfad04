namespace TowerSweep.Engine.Input;

/// <summary>
/// The registry of virtual axes, written by the on-screen joysticks and the keyboard and read by
/// the character kit. Unknown names read 0.
/// </summary>
public static class VirtualInput
{
    static Dictionary<string, VirtualAxis> axes = new(StringComparer.Ordinal);

    public static bool AxisExists(string name) => name is not null && axes.ContainsKey(name);

    public static VirtualAxis? FindAxis(string name) =>
        name is not null && axes.TryGetValue(name, out var axis) ? axis : null;

    /// <summary>Adds an axis; a second axis under a taken name is refused so both writers keep sharing one.</summary>
    public static void RegisterAxis(VirtualAxis axis)
    {
        if (axis is null || string.IsNullOrEmpty(axis.Name))
        {
            Debug.LogError("cannot register a virtual axis without a name");
            return;
        }
        if (!axes.TryAdd(axis.Name, axis))
            Debug.LogError($"virtual axis '{axis.Name}' is already registered; find it instead of registering it again");
    }

    public static VirtualAxis FindOrRegisterAxis(string name)
    {
        if (FindAxis(name) is { } found) return found;
        var axis = new VirtualAxis(name ?? "");
        RegisterAxis(axis);
        return axis;
    }

    public static void UnregisterAxis(string name)
    {
        if (name is not null) axes.Remove(name);
    }

    public static float GetAxis(string name) => FindAxis(name)?.Value ?? 0f;

    /// <summary>Writes the axis, registering it on first use.</summary>
    public static void SetAxis(string name, float value)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debug.LogError("cannot set a virtual axis without a name");
            return;
        }
        FindOrRegisterAxis(name).Value = value;
    }
}
