namespace TowerSweep.Game.Settings;

/// <summary>
/// One key per action, by the key's name as the window spells it ("W", "Escape", "F1"). No key serves two
/// actions: a rebinding onto a key another action holds is refused.
/// </summary>
public sealed class KeyBindings
{
    public static readonly int Count = Enum.GetValues<KeyAction>().Length;

    static readonly string[] Defaults = ["W", "S", "A", "D", "Escape", "R", "Q", "E", "F12", "F1"];

    readonly string[] keys = (string[])Defaults.Clone();

    public string this[KeyAction action] => keys[(int)action];

    public static string DefaultOf(KeyAction action) => Defaults[(int)action];

    /// <summary>The action bound to the key, or null.</summary>
    public KeyAction? ActionOf(string key)
    {
        int i = Array.IndexOf(keys, key);
        return i < 0 ? null : (KeyAction)i;
    }

    /// <summary>Binds the key to the action; false, changing nothing, when another action holds it.</summary>
    public bool Rebind(KeyAction action, string key)
    {
        if (string.IsNullOrWhiteSpace(key)) return false;
        if (ActionOf(key) is { } holder && holder != action) return false;
        keys[(int)action] = key;
        return true;
    }

    public void ResetToDefaults() => Defaults.CopyTo(keys, 0);

    /// <summary>
    /// Takes a whole set at once (null: not given), as a file holds it: a key given twice stays with the
    /// first action; the others, and those not given, get their default when it is free, else none.
    /// Returns the actions that did not get the key asked for.
    /// </summary>
    public List<KeyAction> SetAll(string?[] wanted)
    {
        var missed = new List<KeyAction>();
        Array.Fill(keys, "");
        for (int i = 0; i < keys.Length; i++)
        {
            if (!string.IsNullOrWhiteSpace(wanted[i]) && Array.IndexOf(keys, wanted[i]) < 0) keys[i] = wanted[i]!;
            else if (wanted[i] is not null) missed.Add((KeyAction)i);
        }
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] == "" && Array.IndexOf(keys, Defaults[i]) < 0) keys[i] = Defaults[i];
        return missed;
    }

}
