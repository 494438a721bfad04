using System.Globalization;
using System.Text;
using System.Text.Json;
using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Analytics;

/// <summary>
/// Logs events to "analytics.jsonl" in the data folder, one JSON line each, appended at the end of the
/// frame they were logged in. Past <see cref="RollBytes"/> the file is moved aside to "analytics.1.jsonl"
/// and a new one begins. Before the first line of a run the file is checked, a piece a frame, while the
/// run's lines wait in memory: one with lines that are not events (a write cut short, damage) is kept aside
/// and begun again with the lines that still read. A folder that cannot be written is reported once; the
/// game runs on.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long RollBytes = 4 * 1024 * 1024;

    readonly List<AnalyticsEvent> logged = new();
    readonly StringBuilder pending = new();
    bool failed;
    string? checkedPath;
    AnalyticsLogCheck? check;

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
        if (failed)
        {
            pending.Clear();
            return;
        }
        try
        {
            var path = FilePath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (check is null && checkedPath != path)
            {
                Roll(path);
                checkedPath = path;
                if (File.Exists(path)) check = new AnalyticsLogCheck(path);
            }
            // New lines wait in memory while the log they follow is still being read.
            if (check is not null)
            {
                if (!check.Step()) return;
                var done = check;
                check = null;
                if (done.Damaged) KeepAside(done);
            }
            Roll(path);
            File.AppendAllText(path, pending.ToString());
            pending.Clear();
        }
        catch (Exception ex) when (SavedFile.IsFileError(ex))
        {
            failed = true;
            check = null;
            pending.Clear();
            Debug.LogWarning($"analytics cannot be written to {FilePath} ({ex.Message}); events are kept in memory only");
            Notices.Post($"Analytics can't be saved to {Path.GetDirectoryName(FilePath)}");
        }
    }

    static void Roll(string path)
    {
        if (File.Exists(path) && new FileInfo(path).Length > RollBytes)
            File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, "analytics.1.jsonl"), overwrite: true);
    }

    static void KeepAside(AnalyticsLogCheck damaged)
    {
        var path = damaged.Path;
        var aside = SavedFile.KeepAside(path, move: true) ?? throw new IOException($"'{path}' is damaged and cannot be kept aside");
        if (SavedFile.Replace(path, damaged.WholeBytes) is { } e) throw e;
        Debug.LogWarning($"analytics: '{path}' held lines that are not events; it is kept as '{aside}' and the {damaged.WholeLines} whole ones go on");
        Notices.Post($"The analytics log was damaged.\nThe old file is kept as {aside}");
    }
}
