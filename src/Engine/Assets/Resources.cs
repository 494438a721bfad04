namespace TowerSweep.Engine.Assets;

/// <summary>The game's built-in resources by path ("NPCTypes/Boss"), from the running world's catalogue.</summary>
public static class Resources
{
    /// <summary>The record or template at the path, or null (with a log line) when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => AssetCatalog.Current.Load<T>(path);
}
