namespace TowerSweep.Engine;

/// <summary>The one table of layer numbers and names. The numbers the game's rules quote are fixed here.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Player = 8;
    public const int Ragdoll = 9;
    public const int Cover = 12;
    public const int Trigger = 13;
    public const int Enemy = 15;
    public const int DeadBody = 23;
    public const int Companion = 28;

    static readonly string[] names = BuildNames();

    static string[] BuildNames()
    {
        var n = new string[32];
        n[Default] = "Default";
        n[IgnoreRaycast] = "Ignore Raycast";
        n[UI] = "UI";
        n[Player] = "Player";
        n[Ragdoll] = "Ragdoll";
        n[Enemy] = "Enemy";
        n[Cover] = "Cover";
        n[Trigger] = "Trigger";
        n[DeadBody] = "DeadBody";
        n[Companion] = "Companion";
        return n;
    }

    public static string? LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : null;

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

    public const int Everything = ~0;
}
