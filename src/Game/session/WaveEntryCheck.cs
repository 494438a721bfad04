using TowerSweep.Engine.Assets;

namespace TowerSweep.Game.Session;

/// <summary>
/// What makes a wave entry unplayable: no template behind its address, no spawn point for it, or an
/// enemy type without its skill table. The wave spawner skips such entries; the content check fails on them.
/// </summary>
public static class WaveEntryCheck
{
    public const string SkillTablePrefix = "NPCTypes/";

    /// <summary>Why the entry cannot be spawned at point <paramref name="index"/> of <paramref name="points"/>, or null.</summary>
    public static string? Fault(NPCsCharacteristics? entry, SpawnPoints? points, int index, AssetCatalog catalog)
    {
        if (entry is null) return "the entry is empty";
        var address = entry.enemies?.Address;
        if (string.IsNullOrEmpty(address)) return "the entry names no template";
        if (!catalog.HasAddress(address)) return $"no template at address '{address}'";
        if (points is null || index >= points.waveSpawnPoints.Count || points.waveSpawnPoints[index] is null)
            return "no spawn point for it";
        if (entry.nPCTypes != NPCType.Hostage && !catalog.HasResource(SkillTablePrefix + entry.nPCTypes))
            return $"no skill table at '{SkillTablePrefix}{entry.nPCTypes}'";
        return null;
    }

    /// <summary>How log lines name an entry.</summary>
    public static string Label(int floor, int wave, int entry) => $"floor {floor}, wave {wave}, entry {entry}";
}
