using System.Text.Json;
using System.Text.Json.Serialization;

namespace TowerSweep.Engine.Assets;

/// <summary>
/// The game's JSON: public fields as well as properties (properties first, each kind in declared order);
/// enums written by name and read by name or number; compact output; comments and trailing commas
/// allowed in hand-written files.
/// Parse errors come back as one readable line naming the source, the line and the member.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = Create(indented: false);
    static readonly JsonSerializerOptions indentedOptions = Create(indented: true);

    /// <summary>
    /// Works out how to read each of the types on a worker: the first file of a type otherwise waits tens of
    /// milliseconds for it. What is worked out stays with <see cref="Options"/> for the process.
    /// </summary>
    public static Task Prepare(IEnumerable<Type> types) => Task.Run(() =>
    {
        foreach (var type in types) Options.GetTypeInfo(type);
    });

    public static string Serialize<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? indentedOptions : Options);

    public static bool TryDeserialize<T>(string text, string source, out T? value, out string error)
    {
        bool ok = TryDeserialize(text, typeof(T), source, out var boxed, out error);
        value = ok ? (T)boxed! : default;
        return ok;
    }

    /// <summary>Reads a value of the type; on failure value is null and error says where and why.</summary>
    public static bool TryDeserialize(string text, Type type, string source, out object? value, out string error)
    {
        value = null;
        try
        {
            value = JsonSerializer.Deserialize(text, type, Options);
            error = value is null ? $"{source}: holds null, not a {type.Name}" : "";
            return value is not null;
        }
        catch (JsonException e)
        {
            error = Describe(e, source);
            return false;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = $"{source}: cannot be read as a {type.Name}: {e.Message}";
            return false;
        }
    }

    static string Describe(JsonException e, string source)
    {
        var reason = e.Message;
        int cut = reason.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) reason = reason[..cut];
        var where = e.LineNumber is { } line ? $" line {line + 1}" : "";
        var member = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" at {e.Path}";
        return $"{source}:{where}{member}: {reason}";
    }

    static JsonSerializerOptions Create(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: true));
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
