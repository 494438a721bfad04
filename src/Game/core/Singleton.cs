using TowerSweep.Engine;

namespace TowerSweep.Game.Core;

/// <summary>
/// Base of a scene's manager. <see cref="Instance"/> keeps the instance it found; when none is kept,
/// or the kept one was destroyed, it looks again for the first active one (and may find none).
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    static T? cached;
    static World? cachedIn;

    public static T? Instance
    {
        get
        {
            var world = World.Current;
            if (world is null) return null;
            if (cached is null || cached.IsDestroyed || !ReferenceEquals(cachedIn, world))
            {
                cached = world.FindObject<T>();
                cachedIn = world;
            }
            return cached;
        }
    }
}
