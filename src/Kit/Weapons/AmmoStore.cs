namespace TowerSweep.Kit.Weapons;

/// <summary>
/// A character's spare ammunition by kind ("Pistol", "Rifle", ...). Reloads take from it; pickups add to it.
/// An unlimited store (the default for AI) never runs out.
/// </summary>
public class AmmoStore : Component
{
    readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);

    public bool unlimited;

    /// <summary>A kind's count changed; the arguments are the kind and its new count.</summary>
    public event Action<string, int>? Changed;

    public int Count(string kind)
    {
        if (unlimited) return int.MaxValue;
        return kind is not null && counts.TryGetValue(kind, out int n) ? n : 0;
    }

    public void AddAmmo(string kind, int units)
    {
        if (string.IsNullOrEmpty(kind) || units < 0)
        {
            Debug.LogError($"AmmoStore on '{name}': cannot add {units} units of '{kind}'");
            return;
        }
        if (unlimited || units == 0) return;
        int now = Count(kind) + units;
        counts[kind] = now;
        Changed?.Invoke(kind, now);
    }

    /// <summary>Takes up to the units asked for and returns how many it had.</summary>
    public int Take(string kind, int units)
    {
        if (units <= 0) return 0;
        if (unlimited) return units;
        int have = Count(kind);
        int taken = Math.Min(have, units);
        if (taken == 0) return 0;
        counts[kind] = have - taken;
        Changed?.Invoke(kind, have - taken);
        return taken;
    }
}
