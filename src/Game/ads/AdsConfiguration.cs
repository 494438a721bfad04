using TowerSweep.Engine;
using TowerSweep.Engine.Ads;
using TowerSweep.Engine.Assets;

namespace TowerSweep.Game.Ads;

/// <summary>
/// "AdNetwork.json": the advert identifiers and the local network's profiles by name. The copy in the
/// data folder, when there is one, wins over the one shipped with the game; a damaged file is logged
/// and the built-in configuration is used.
/// </summary>
public sealed class AdsConfiguration
{
    public const string FileName = "AdNetwork.json";
    public const string DefaultProfile = "normal";

    public MaxAdIDs ids = new();
    public Dictionary<string, AdNetworkProfile> profiles = new() { [DefaultProfile] = AdNetworkProfile.BuiltIn() };

    /// <summary>The configuration of this run, read when the world is made; null in a run without adverts.</summary>
    public static AdsConfiguration? Loaded { get; private set; }

    public static AdsConfiguration Load(string assetsFolder, string? dataFolder)
    {
        var own = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        var path = own is not null && File.Exists(own) ? own : Path.Combine(assetsFolder, "ads", FileName);
        Loaded = Read(path) ?? new AdsConfiguration();
        return Loaded;
    }

    public AdNetworkProfile Profile(string? name)
    {
        if (profiles.TryGetValue(name ?? DefaultProfile, out var profile)) return profile;
        Debug.LogWarning($"no advert profile '{name}'; the built-in one is used");
        return AdNetworkProfile.BuiltIn();
    }

    static AdsConfiguration? Read(string path)
    {
        if (!File.Exists(path)) return null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{path}: cannot be read ({e.Message}); the built-in advert configuration is used");
            return null;
        }
        if (Json.TryDeserialize<AdsConfiguration>(text, path, out var read, out var error)) return read;
        Debug.LogError($"{error}; the built-in advert configuration is used");
        return null;
    }
}
