using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Session;

/// <summary>
/// The floors' difficulty by level number, read from the configuration record "Difficulty/Floors": rows
/// in rising <see cref="FloorDifficulty.fromLevel"/>, each holding until the next, so a later area asks
/// more by adding a row at its first level.
/// </summary>
public sealed class DifficultyTable
{
    public const string Folder = "Difficulty/";
    public const string Path = Folder + "Floors";

    public List<FloorDifficulty> floors = new();

    /// <summary>The row for the level: the last one starting at or before it, else the first; null for an empty table.</summary>
    public FloorDifficulty? For(int levelNo)
    {
        FloorDifficulty? found = null;
        foreach (var row in floors)
        {
            if (row is null) continue;
            if (found is null || row.fromLevel <= levelNo) found = row;
            if (row.fromLevel > levelNo) break;
        }
        return found;
    }

    /// <summary>The row of the level being played; null (with a log line) when the table is missing or empty.</summary>
    public static FloorDifficulty? Current
    {
        get
        {
            var row = Resources.Load<DifficultyTable>(Path)?.For(PrefsManager.levelNo);
            if (row is null) Debug.LogError($"'{Path}' has no rows; the floor plays by the kit's own numbers");
            return row;
        }
    }
}
