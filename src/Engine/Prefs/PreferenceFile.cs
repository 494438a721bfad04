using System.Globalization;
using System.Text.Json;

namespace TowerSweep.Engine.Prefs;

/// <summary>
/// The JSON form of the store: one group per type, <c>{"int": {...}, "float": {...}, "text": {...}}</c>,
/// floats as round-trip texts. Reading keeps every value it can and names the ones it cannot.
/// </summary>
internal static class PreferenceFile
{
    static readonly (string name, Type type)[] Groups = [("int", typeof(int)), ("float", typeof(float)), ("text", typeof(string))];

    /// <summary>
    /// Reads <paramref name="bytes"/> into <paramref name="values"/>, adding to <paramref name="dropped"/> each key
    /// (or group) that holds something other than its type. Throws when the bytes are not a JSON object at all.
    /// </summary>
    public static void Read(byte[] bytes, Dictionary<string, object> values, List<string> dropped)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        foreach (var group in doc.RootElement.EnumerateObject())
        {
            if (group.Value.ValueKind != JsonValueKind.Object)
            {
                dropped.Add($"{group.Name} (group)");
                continue;
            }
            foreach (var p in group.Value.EnumerateObject())
            {
                if (ReadValue(group.Name, p.Value) is { } value) values[p.Name] = value;
                else dropped.Add(p.Name);
            }
        }
    }

    static object? ReadValue(string group, JsonElement e) => (group, e.ValueKind) switch
    {
        ("int", JsonValueKind.Number) when e.TryGetInt32(out int i) => i,
        ("float", JsonValueKind.String) when float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
        ("float", JsonValueKind.Number) when e.TryGetSingle(out float f) => f,
        ("text", JsonValueKind.String) => e.GetString(),
        _ => null,
    };

    public static byte[] Write(Dictionary<string, object> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (group, type) in Groups)
            {
                w.WriteStartObject(group);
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
}
