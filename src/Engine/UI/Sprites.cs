namespace TowerSweep.Engine.UI;

/// <summary>The pixel sizes of the named pictures, registered by the game's content, for native sizing.</summary>
public static class Sprites
{
    static Dictionary<string, Vector2> sizes = new(StringComparer.Ordinal);

    public static void Register(string name, float width, float height)
    {
        if (string.IsNullOrEmpty(name) || !(width >= 0f) || !(height >= 0f))
        {
            Debug.LogError($"sprite '{name}' cannot have the size {width} × {height}");
            return;
        }
        sizes[name] = new Vector2(width, height);
    }

    public static bool TryGetSize(string? name, out Vector2 size)
    {
        size = default;
        return name is not null && sizes.TryGetValue(name, out size);
    }
}
