using System.Globalization;
using System.Text;
using System.Text.Json;
using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Analytics;

/// <summary>
/// Logs events to "analytics.jsonl" in the data folder, one JSON line each, appended at the end of the
/// frame they were logged in. Past <see cref="RollBytes"/> the file is moved aside to "analytics.1.jsonl"
/// and a new one begins. A folder that cannot be written is reported once; the game runs on.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long RollBytes = 4 * 1024 * 1024;

    readonly List<AnalyticsEvent> logged = new();
    readonly StringBuilder pending = new();
    bool failed;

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
            File.AppendAllText(path, text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Debug.LogWarning($"analytics cannot be written to {FilePath} ({ex.Message}); events are kept in memory only");
        }
    }
}
