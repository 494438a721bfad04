using System.Text;
using System.Text.Json;
using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Prefs;

/// <summary>
/// Key-value store of ints, floats and texts kept in one JSON file. Writes are seen at once;
/// <see cref="Flush"/> (end of every frame, and quit) writes a temporary file and renames it
/// over the old one, so a crash mid-write leaves the previous file whole.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    string? path;
    bool dirty;
    // After a failed write the store waits for the next change before it tries again, and says so only once.
    bool waitingForChange;
    bool cannotWriteSaid;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public PreferenceStore() { }

    PreferenceStore(string path) { this.path = path; }

    /// <summary>Where the store is kept, or null when it lives only in memory.</summary>
    public string? FilePath => path;

    /// <summary>
    /// Opens the store of a data folder, keeping every value of its file that can be read. Whatever had to
    /// be dropped stays on disk in a copy set aside, and the player is told (log and notice); so are a folder
    /// that cannot be written and one that cannot be made at all, which gives an in-memory store.
    /// </summary>
    public static PreferenceStore Open(string dataFolder)
    {
        string file;
        try
        {
            Directory.CreateDirectory(dataFolder);
            file = Path.Combine(dataFolder, FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"preferences: the data folder '{dataFolder}' cannot be used ({e.Message}); progress is kept in memory only this run");
            Notices.Post(CannotSaveNotice(dataFolder));
            return new PreferenceStore();
        }

        var store = new PreferenceStore(file);
        if (File.Exists(file)) store.Load();
        if (store.path is not null) store.CheckWritable(dataFolder);
        return store;
    }

    static string CannotSaveNotice(string where) => $"Progress can't be saved to {where}\nIt lasts only until you quit.";

    void Load()
    {
        var file = path!;
        var dropped = new List<string>();
        try
        {
            PreferenceFile.Read(SavedFile.Read(file), values, dropped);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            values.Clear();
            SetAside(move: true, $"'{file}' was damaged ({e.Message})", "Saved progress was damaged; starting afresh.");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"preferences: '{file}' cannot be read ({e.Message}); it is left as it is and progress is kept in memory only this run");
            Notices.Post("Saved progress can't be read.\nNothing will be saved this run.");
            path = null;
            return;
        }
        if (dropped.Count == 0) return;
        // The file on disk is rewritten without them at the next flush.
        dirty = true;
        SetAside(move: false, $"'{file}' held values that could not be read, dropped: {string.Join(", ", dropped)}",
            "Some saved progress was damaged and has been reset.");
    }

    /// <summary>Keeps the file as it stands under a name that says so; when that fails the store stops writing, so it is never overwritten.</summary>
    void SetAside(bool move, string what, string notice)
    {
        if (SavedFile.KeepAside(path!, move) is { } aside)
        {
            Debug.LogError($"preferences: {what}; the original is kept as '{aside}'");
            Notices.Post($"{notice}\nThe old file is kept as {aside}");
            return;
        }
        Debug.LogError($"preferences: {what}, and it could not be kept aside; progress is kept in memory only this run");
        Notices.Post("Saved progress was damaged and can't be kept aside.\nNothing will be saved this run.");
        path = null;
    }

    void CheckWritable(string dataFolder)
    {
        try
        {
            if (Directory.Exists(path)) throw new IOException($"'{path}' is a folder");
            var probe = Path.Combine(dataFolder, ".write-test");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SayCannotWrite(e);
        }
    }

    void SayCannotWrite(Exception e)
    {
        if (cannotWriteSaid) return;
        cannotWriteSaid = true;
        Debug.LogError($"preferences: cannot write '{path}' ({e.Message}); will try again when something changes");
        Notices.Post(CannotSaveNotice(path!));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed();
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed();
    }

    void Changed()
    {
        dirty = true;
        waitingForChange = false;
    }

    /// <summary>Writes the store to disk when it changed since the last flush.</summary>
    public void Flush()
    {
        if (!dirty || path is null || waitingForChange) return;
        if (SavedFile.Replace(path, PreferenceFile.Write(values)) is { } e)
        {
            waitingForChange = true;
            SayCannotWrite(e);
            return;
        }
        dirty = false;
        if (!cannotWriteSaid) return;
        cannotWriteSaid = false;
        Debug.Log($"preferences: '{path}' is written again");
    }

    public override string ToString() => Encoding.UTF8.GetString(PreferenceFile.Write(values));
}
