namespace TowerSweep.Kit;

/// <summary>
/// The world's enabled components of one kit type (characters, cover points, health bars), kept as they
/// enable and disable, so per-frame code finds them without searching the scene.
/// </summary>
public sealed class Registry<T> where T : Component
{
    readonly List<T> all = new();

    Registry() { }

    public static Registry<T> Of(World world) => world.Service(static _ => new Registry<T>());

    /// <summary>In the order they were enabled.</summary>
    public IReadOnlyList<T> All => all;

    internal void Add(T item)
    {
        if (!all.Contains(item)) all.Add(item);
    }

    internal void Remove(T item) => all.Remove(item);
}
