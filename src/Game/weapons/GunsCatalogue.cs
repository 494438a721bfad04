using TowerSweep.Engine;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// The run's guns in gun-number order, shared by the shop and every floor. Content fills it when the run
/// starts; a gun's number is its position, and each record's <see cref="GunsData.gunIndex"/> is set to match.
/// </summary>
public static class GunsCatalogue
{
    static List<GunsData> guns = new();
    static HashSet<string> said = new(StringComparer.Ordinal);

    public static List<GunsData> Guns => guns;

    public static int Count => guns.Count;

    /// <summary>Takes the records as the run's catalogue; a gun without upgrade levels is named in the log.</summary>
    public static void Use(IEnumerable<GunsData> records)
    {
        guns = records.ToList();
        for (int i = 0; i < guns.Count; i++)
        {
            guns[i].gunIndex = i;
            LevelOf(guns[i], 0);
        }
    }

    /// <summary>Gun <paramref name="number"/>, or null when the catalogue has no such gun.</summary>
    public static GunsData? Gun(int number) => number >= 0 && number < guns.Count ? guns[number] : null;

    /// <summary>The spare rounds a gun reloads from: each gun has its own.</summary>
    public static string AmmoKindOf(GunsData gun) => gun.gunName;

    /// <summary>The number of the gun with this name, or -1.</summary>
    public static int NumberOf(string name) => guns.FindIndex(g => g.gunName == name);

    /// <summary>
    /// The statistics of one upgrade level. A gun without that level gives its nearest one, and a gun without
    /// any gives null; either is logged once.
    /// </summary>
    public static GunsUpgradeValues? LevelOf(GunsData gun, int level)
    {
        var levels = gun.upgradeValue;
        if (levels is null || levels.Count == 0)
        {
            LogOnce($"guns: '{gun.gunName}' has no upgrade levels; the shop shows no statistics for it and in a floor it keeps its template's own");
            return null;
        }
        if (level >= 0 && level < levels.Count) return levels[level];
        int nearest = Math.Clamp(level, 0, levels.Count - 1);
        LogOnce($"guns: '{gun.gunName}' has no level {level + 1}; level {nearest + 1} is shown");
        return levels[nearest];
    }

    /// <summary>
    /// The number of the equipped gun, "SelectedGunValue". A number the catalogue does not have falls back to
    /// the gun "SelectedGun" names, else the first gun, and a name no gun has is set to the equipped gun's;
    /// either is stored and logged once. -1 only for an empty catalogue.
    /// </summary>
    public static int CheckedSelectedGun()
    {
        if (guns.Count == 0) return -1;
        int number = PrefsManager.selectedgunValue;
        string name = PrefsManager.selectedgun;
        if (Gun(number) is null)
        {
            int named = NumberOf(name);
            int fallback = named >= 0 ? named : 0;
            LogOnce($"guns: the equipped gun number {number} is not in the catalogue of {guns.Count}; '{guns[fallback].gunName}' is equipped instead");
            PrefsManager.selectedgunValue = number = fallback;
        }
        if (name.Length > 0 && NumberOf(name) < 0)
        {
            LogOnce($"guns: the equipped gun's name '{name}' is no gun of the catalogue; it becomes '{guns[number].gunName}'");
            PrefsManager.selectedgun = guns[number].gunName;
        }
        return number;
    }

    /// <summary>Writes a fallback to the log the first time it happens in the run.</summary>
    public static void LogOnce(string line)
    {
        if (said.Add(line)) Debug.LogWarning(line);
    }
}
