using System.Runtime.InteropServices;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.AI;

/// <summary>
/// What one AI character saw of each foe when it last looked, kept for a few frames so that a crowd
/// scanning for targets does not cast a ray at every foe at every look. Entries come due on frames of
/// their own, so the foes of one look are not all looked at again together.
/// </summary>
internal sealed class AIPerceptionCache
{
    /// <summary>Frames an answer holds: a little over two looks.</summary>
    public const int RefreshFrames = 30;
    const int PurgeFrames = 600;
    /// <summary>Steps the first refresh of each new foe along, so that a whole crowd seen at once comes due spread out.</summary>
    const int StaggerStep = 7;

    /// <summary>Room for the foes of an ordinary fight from the start, so meeting them does not grow the table mid-fight.</summary>
    const int ExpectedFoes = 32;

    readonly Dictionary<Health, Entry> entries = new(ExpectedFoes, ReferenceEqualityComparer.Instance);
    int added;
    int purgeAt = RefreshFrames;

    struct Entry
    {
        public bool seen;
        public int due;
    }

    /// <summary>Whether the foe was seen, when it was looked at recently enough.</summary>
    public bool TryGet(Health foe, out bool seen)
    {
        if (entries.TryGetValue(foe, out var entry) && Time.frameCount < entry.due)
        {
            seen = entry.seen;
            return true;
        }
        seen = false;
        return false;
    }

    public void Store(Health foe, bool seen)
    {
        int now = Time.frameCount;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, foe, out bool known);
        entry.seen = seen;
        entry.due = now + (known ? RefreshFrames : 1 + added++ * StaggerStep % RefreshFrames);
        if (now >= purgeAt) Purge(now);
    }

    /// <summary>Drops the dead and the destroyed, so the cache does not hold them for the rest of the floor.</summary>
    void Purge(int now)
    {
        purgeAt = now + PurgeFrames;
        foreach (var foe in entries.Keys)
            if (foe == null || foe.isDead) entries.Remove(foe!);
    }
}
