using System.Globalization;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Replay;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// How a recorded run began, kept at the head of its recording: the seed, the device's date and time,
/// the start scene, adverts, the network, the screen, and the data files the player had (or none, for
/// a run whose data lived in memory).
/// </summary>
public sealed record RunStart(
    int Seed,
    DateTime StartTime,
    int Scene,
    bool PickedFloor,
    string? AdsProfile,
    NetworkReachability? Network,
    bool IgnoreNetwork,
    bool Notch,
    int Width,
    int Height)
{
    const string Memory = "memory";
    const string Device = "device";
    const string Off = "off";
    const long LargestFileKept = 1 << 20;
    static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>Writes the start into a new recording, with the data folder's small JSON files as they are now (before the run opens them).</summary>
    public Recording Begin(string? dataFolder)
    {
        var r = new Recording();
        r["seed"] = Seed.ToString(C);
        r["start"] = StartTime.ToString("O", C);
        r["scene"] = Scene.ToString(C);
        r["picked"] = PickedFloor ? "yes" : "no";
        r["ads"] = AdsProfile ?? Off;
        r["network"] = Network?.ToString() ?? Device;
        r["ignore-network"] = IgnoreNetwork ? "yes" : "no";
        r["notch"] = Notch ? "yes" : "no";
        r["screen"] = $"{Width} {Height}";
        r["data"] = dataFolder is null ? Memory : "files";
        if (dataFolder is not null && Directory.Exists(dataFolder))
            foreach (var file in Directory.GetFiles(dataFolder, "*.json").Order(StringComparer.Ordinal))
                if (new FileInfo(file).Length <= LargestFileKept) r.Files.Add((Path.GetFileName(file), File.ReadAllBytes(file)));
        return r;
    }

    /// <summary>Reads the start back; a recording that lacks a value or holds a wrong one gets a message naming it.</summary>
    public static RunStart Of(Recording r)
    {
        string Get(string key) => r[key] ?? throw new RecordingFormatException($"the replay does not say its '{key}'");
        T Read<T>(string key, Func<string, T?> parse) where T : struct =>
            parse(Get(key)) ?? throw new RecordingFormatException($"the replay's '{key}' is not readable: '{Get(key)}'");
        bool Yes(string key) => Read(key, v => v switch { "yes" => true, "no" => false, _ => (bool?)null });

        string[] Size() => Get("screen").Split(' ');
        int seed = Read("seed", v => int.TryParse(v, C, out int n) ? n : (int?)null);
        var startTime = Read("start", v => DateTime.TryParse(v, C, DateTimeStyles.RoundtripKind, out var t) ? t : (DateTime?)null);
        int scene = Read("scene", v => int.TryParse(v, C, out int n) && n >= 0 ? n : (int?)null);
        bool picked = Yes("picked");
        string ads = Get("ads"), network = Get("network");
        return new RunStart(
            seed,
            startTime,
            scene,
            picked,
            ads == Off ? null : ads,
            network == Device ? null : Read("network", v => Enum.TryParse<NetworkReachability>(v, out var n) ? n : (NetworkReachability?)null),
            Yes("ignore-network"),
            Yes("notch"),
            Read("screen", _ => Size() is [var w, _] && int.TryParse(w, C, out int n) && n > 0 ? n : (int?)null),
            Read("screen", _ => Size() is [_, var h] && int.TryParse(h, C, out int n) && n > 0 ? n : (int?)null));
    }

    /// <summary>
    /// The data the recorded run started with, in a new folder of its own (the player's own data is never
    /// touched); null when the run kept its data in memory.
    /// </summary>
    public static string? RestoreData(Recording r)
    {
        if (r["data"] == Memory) return null;
        var folder = Path.Combine(Path.GetTempPath(), "towersweep-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var (name, contents) in r.Files)
        {
            if (Path.GetFileName(name) != name || name is "." or "..") throw new RecordingFormatException($"the replay's file '{name}' is not a plain file name");
            File.WriteAllBytes(Path.Combine(folder, name), contents);
        }
        return folder;
    }
}
