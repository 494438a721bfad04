using System.Globalization;
using System.Text;
using System.Text.Json;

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
    readonly string? path;
    bool dirty;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public PreferenceStore() { }

    PreferenceStore(string path) { this.path = path; }

    /// <summary>Where the store is kept, or null when it lives only in memory.</summary>
    public string? FilePath => path;

    /// <summary>
    /// Opens the store of a data folder. A damaged file is kept aside under a name that says so and the
    /// store starts empty; a folder that cannot be used gives an in-memory store. Both say why in the log.
    /// </summary>
    public static PreferenceStore Open(string dataFolder)
    {
        string file;
        try
        {
            Directory.CreateDirectory(dataFolder);
            file = Path.Combine(dataFolder, FileName);
            ProbeWritable(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"preferences: the data folder '{dataFolder}' cannot be used ({e.Message}); progress is kept in memory only this run");
            return new PreferenceStore();
        }

        var store = new PreferenceStore(file);
        if (!File.Exists(file)) return store;
        try
        {
            store.Load(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidDataException or InvalidOperationException)
        {
            store.values.Clear();
            var aside = Path.Combine(dataFolder, $"prefs.damaged-{DateTime.Now:yyyyMMdd-HHmmss}.json");
            try
            {
                File.Move(file, aside);
                Debug.LogError($"preferences: '{file}' was damaged ({e.Message}); kept it as '{aside}' and started afresh");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"preferences: '{file}' was damaged ({e.Message}) and could not be moved aside; progress is kept in memory only this run");
                return new PreferenceStore();
            }
        }
        return store;
    }

    static void ProbeWritable(string folder)
    {
        var probe = Path.Combine(folder, ".write-test");
        File.WriteAllBytes(probe, []);
        File.Delete(probe);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public IReadOnlyCollection<string> Keys => values.Keys;

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        dirty = true;
    }

    /// <summary>Writes the store to disk when it changed since the last flush.</summary>
    public void Flush()
    {
        if (!dirty || path is null) return;
        dirty = false;
        var tmp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(Serialize());
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            Debug.LogError($"preferences: could not write '{path}' ({e.Message}); will try again");
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (section, type) in Sections)
            {
                w.WriteStartObject(section);
                foreach (var kv in values.OrderBy(k => k.Key, StringComparer.Ordinal))
                {
                    if (kv.Value.GetType() != type) continue;
                    switch (kv.Value)
                    {
                        case int i: w.WriteNumber(kv.Key, i); break;
                        case float f: w.WriteString(kv.Key, f.ToString("R", CultureInfo.InvariantCulture)); break;
                        case string s: w.WriteString(kv.Key, s); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    static readonly (string, Type)[] Sections = [("int", typeof(int)), ("float", typeof(float)), ("text", typeof(string))];

    void Load(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        foreach (var section in doc.RootElement.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"section '{section.Name}' is not an object");
            foreach (var p in section.Value.EnumerateObject())
            {
                values[p.Name] = section.Name switch
                {
                    "int" => p.Value.GetInt32(),
                    "float" => float.Parse(p.Value.GetString() ?? throw new InvalidDataException($"float '{p.Name}' is empty"), NumberStyles.Float, CultureInfo.InvariantCulture),
                    "text" => p.Value.GetString() ?? "",
                    _ => throw new InvalidDataException($"unknown section '{section.Name}'"),
                };
            }
        }
    }

    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}
