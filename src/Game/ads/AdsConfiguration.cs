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

    static Task<(AdsConfiguration read, string? problem)>? reading;
    static AdsConfiguration? loaded;
    static Action<AdsConfiguration>? taken;

    /// <summary>
    /// The configuration of this run, read on a worker from when the world is made and waited for here the
    /// first time it is wanted; null in a run without adverts.
    /// </summary>
    public static AdsConfiguration? Loaded
    {
        get
        {
            if (loaded is null && reading is not null)
            {
                var (read, problem) = reading.GetAwaiter().GetResult();
                reading = null;
                // Reported here, on the game's own thread, like every other load problem.
                if (problem is not null) Debug.LogError($"{problem}; the built-in advert configuration is used");
                loaded = read;
                taken?.Invoke(read);
                taken = null;
            }
            return loaded;
        }
    }

    /// <summary>Starts reading the configuration; <paramref name="onTaken"/> gets it when it is first wanted.</summary>
    public static void BeginLoad(string assetsFolder, string? dataFolder, Action<AdsConfiguration> onTaken)
    {
        loaded = null;
        taken = onTaken;
        reading = Task.Run(() => Read(PathOf(assetsFolder, dataFolder)));
    }

    static string PathOf(string assetsFolder, string? dataFolder)
    {
        var own = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        return own is not null && File.Exists(own) ? own : Path.Combine(assetsFolder, "ads", FileName);
    }

    public AdNetworkProfile Profile(string? name)
    {
        if (profiles.TryGetValue(name ?? DefaultProfile, out var profile)) return profile;
        Debug.LogWarning($"no advert profile '{name}'; the built-in one is used");
        return AdNetworkProfile.BuiltIn();
    }

    static (AdsConfiguration read, string? problem) Read(string path)
    {
        if (!File.Exists(path)) return (new AdsConfiguration(), null);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (new AdsConfiguration(), $"{path}: cannot be read ({e.Message})");
        }
        return Json.TryDeserialize<AdsConfiguration>(text, path, out var read, out var error) ? (read!, null) : (new AdsConfiguration(), error);
    }
}
