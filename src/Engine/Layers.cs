namespace TowerSweep.Engine;

/// <summary>
/// The table of layer numbers and names. The engine fixes its own three; the layers above register
/// theirs at start, each number once.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    public const int Everything = ~0;

    const int Count = 32;

    static string?[] names = BuildNames();

    static string?[] BuildNames()
    {
        var n = new string?[Count];
        n[Default] = "Default";
        n[IgnoreRaycast] = "Ignore Raycast";
        n[UI] = "UI";
        return n;
    }

    /// <summary>
    /// Names a layer. Naming it again the same way is harmless; giving a number a second name, or a name a
    /// second number, is a clash between two tables and is refused.
    /// </summary>
    public static void Register(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (names[layer] == name) return;
        if (names[layer] is { } held)
            throw new InvalidOperationException($"layer {layer} is already named \"{held}\", not \"{name}\"");
        if (NameToLayer(name) is >= 0 and var other)
            throw new InvalidOperationException($"layer name \"{name}\" already belongs to layer {other}");
        names[layer] = name;
    }

    public static string? LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : null;

    /// <summary>The layer number of a name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>A mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }
}
