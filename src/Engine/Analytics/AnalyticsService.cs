using System.Globalization;
using System.Text;
using System.Text.Json;
using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Analytics;

/// <summary>
/// Logs events to "analytics.jsonl" in the data folder, one JSON line each, appended at the end of the
/// frame they were logged in. Past <see cref="RollBytes"/> the file is moved aside to "analytics.1.jsonl"
/// and a new one begins. Before the first line of a run the file is checked: one with lines that are not
/// events (a write cut short, damage) is kept aside and begun again with the lines that still read. A folder
/// that cannot be written is reported once; the game runs on.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long RollBytes = 4 * 1024 * 1024;

    readonly List<AnalyticsEvent> logged = new();
    readonly StringBuilder pending = new();
    bool failed;
    string? checkedPath;

    AnalyticsService(World world) => world.AddStage(FrameStage.Flush, Flush);

    public static AnalyticsService Of(World world) => world.Service(static w => new AnalyticsService(w));

    public static AnalyticsService Current => Of(World.Require());

    /// <summary>Every event of this run, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => logged;

    /// <summary>Null: the device's data folder.</summary>
    public string? Folder { get; set; }

    public string FilePath => Path.Combine(Folder ?? Application.PersistentDataPath, FileName);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var e = new AnalyticsEvent(name, LocalClock.Now, parameters);
        logged.Add(e);
        AppendLine(e);
    }

    void AppendLine(AnalyticsEvent e)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("name", e.Name);
            w.WriteString("time", e.Time.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            w.WriteStartObject("parameters");
            foreach (var p in e.Parameters)
            {
                if (p.Text is null) w.WriteNumber(p.Name, p.Number);
                else w.WriteString(p.Name, p.Text);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        pending.Append(Encoding.UTF8.GetString(stream.ToArray())).Append('\n');
    }

    void Flush()
    {
        if (pending.Length == 0) return;
        var text = pending.ToString();
        pending.Clear();
        if (failed) return;
        try
        {
            var path = FilePath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > RollBytes)
                File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, "analytics.1.jsonl"), overwrite: true);
            if (checkedPath != path)
            {
                checkedPath = path;
                if (File.Exists(path)) Check(path);
            }
            File.AppendAllText(path, text);
        }
        catch (Exception ex) when (SavedFile.IsFileError(ex))
        {
            failed = true;
            Debug.LogWarning($"analytics cannot be written to {FilePath} ({ex.Message}); events are kept in memory only");
            Notices.Post($"Analytics can't be saved to {Path.GetDirectoryName(FilePath)}");
        }
    }

    static void Check(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var whole = new List<byte[]>();
        bool damaged = bytes.Length > 0 && bytes[^1] != (byte)'\n';
        foreach (var line in Lines(bytes))
        {
            if (IsEvent(line)) whole.Add(line.ToArray());
            else damaged = true;
        }
        if (!damaged) return;
        var aside = SavedFile.KeepAside(path, move: true) ?? throw new IOException($"'{path}' is damaged and cannot be kept aside");
        using var kept = new MemoryStream();
        foreach (var line in whole)
        {
            kept.Write(line);
            kept.WriteByte((byte)'\n');
        }
        if (SavedFile.Replace(path, kept.ToArray()) is { } e) throw e;
        Debug.LogWarning($"analytics: '{path}' held lines that are not events; it is kept as '{aside}' and the {whole.Count} whole ones go on");
        Notices.Post($"The analytics log was damaged.\nThe old file is kept as {aside}");
    }

    static IEnumerable<ReadOnlyMemory<byte>> Lines(byte[] bytes)
    {
        int start = 0;
        for (int i = 0; i <= bytes.Length; i++)
        {
            if (i < bytes.Length && bytes[i] != (byte)'\n') continue;
            if (i > start) yield return bytes.AsMemory(start, i - start);
            start = i + 1;
        }
    }

    static bool IsEvent(ReadOnlyMemory<byte> line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String
                && root.TryGetProperty("parameters", out var parameters) && parameters.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
