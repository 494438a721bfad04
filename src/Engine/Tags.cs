namespace TowerSweep.Engine;

/// <summary>
/// The table of tag names. The engine knows its own two; the layers above register their words at start,
/// so a tag can be told from a slip of the keyboard.
/// </summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";

    static List<string> names = [Untagged, MainCamera];

    /// <summary>Every registered tag, the engine's first, then in the order they were registered.</summary>
    public static IReadOnlyList<string> All => names;

    /// <summary>Adds tag names; a name already known is skipped, so registering twice is harmless.</summary>
    public static void Register(params ReadOnlySpan<string> tags)
    {
        foreach (var tag in tags)
        {
            ArgumentException.ThrowIfNullOrEmpty(tag);
            if (!names.Contains(tag)) names.Add(tag);
        }
    }

    public static bool IsRegistered(string tag) => names.Contains(tag);
}
