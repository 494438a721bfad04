using System.Text.Json;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Combat;

namespace TowerSweep.Game.Settings;

/// <summary>
/// "settings.json" in the data folder. Reading keeps every value it can: one it cannot use falls back to
/// its default, with one log line and one notice for the file, and a number out of range is clamped. Before
/// a damaged file is written over, it is kept aside whole. Writing goes through a temporary file and a
/// rename, so a crash mid-write leaves the old file whole; a folder that will not take it is said once a
/// run. The first run after the separate controls file folds its two values in.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    const string KeysGroup = "keys";

    static bool cannotWriteSaid;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static GameSettings Load(string folder)
    {
        var path = PathIn(folder);
        var settings = new GameSettings();
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return FoldInControls(folder, settings);
            bytes = SavedFile.Read(path);
        }
        catch (InvalidDataException e)
        {
            return Damaged(path, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"settings: '{path}' cannot be read ({e.Message}); using the defaults this run");
            Notices.Post("Your settings could not be read; the defaults are used.");
            return settings;
        }
        var dropped = new List<string>();
        try
        {
            Read(bytes, settings, dropped);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            return Damaged(path, e);
        }
        if (dropped.Count > 0)
        {
            var aside = KeptAside(path, move: false);
            Debug.LogError($"settings: '{path}': {string.Join(", ", dropped)} could not be read; those are back to their defaults{aside}");
            Notices.Post("Some settings could not be read and are back to their defaults.");
            // A clean file now, so the next run does not say it again.
            Save(folder, settings);
        }
        return settings;
    }

    static GameSettings Damaged(string path, Exception e)
    {
        var aside = KeptAside(path, move: true);
        Debug.LogError($"settings: '{path}' is damaged ({e.Message}); using the defaults{aside}");
        Notices.Post("Your settings file was damaged; the defaults are used.");
        return new GameSettings();
    }

    static void Read(byte[] bytes, GameSettings settings, List<string> dropped)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        foreach (var field in SettingsFields.All)
        {
            if (!root.TryGetProperty(field.Name, out var value)) continue;
            if (field.Read(value, settings)) continue;
            field.Reset(settings);
            dropped.Add(field.Name);
        }
        if (root.TryGetProperty(KeysGroup, out var keys)) ReadKeys(keys, settings.keys, dropped);
    }

    static void ReadKeys(JsonElement group, KeyBindings keys, List<string> dropped)
    {
        if (group.ValueKind != JsonValueKind.Object)
        {
            dropped.Add(KeysGroup);
            return;
        }
        var wanted = new string?[KeyBindings.Count];
        foreach (var action in Enum.GetValues<KeyAction>())
            if (group.TryGetProperty(action.ToString(), out var key))
                wanted[(int)action] = key.ValueKind == JsonValueKind.String ? key.GetString() : "";
        foreach (var missed in keys.SetAll(wanted)) dropped.Add($"{KeysGroup}.{missed}");
    }

    static GameSettings FoldInControls(string folder, GameSettings settings)
    {
        if (!File.Exists(Path.Combine(folder, ControlsSettings.FileName))) return settings;
        var controls = ControlsSettings.Load(folder);
        settings.mouseSensitivity = Math.Clamp(controls.lookSensitivity, SettingsFields.MinSensitivity, SettingsFields.MaxSensitivity);
        settings.mouseInvertY = controls.invertY;
        Save(folder, settings);
        return settings;
    }

    /// <summary>Writes the settings now; false when the folder will not take them, which is said once a run.</summary>
    public static bool Save(string folder, GameSettings settings)
    {
        var path = PathIn(folder);
        if (SavedFile.Replace(path, Write(settings)) is { } e)
        {
            if (cannotWriteSaid) return false;
            cannotWriteSaid = true;
            Debug.LogError($"settings: '{path}' cannot be written ({e.Message}); changes hold for this run only");
            Notices.Post($"Settings can't be saved to {folder}\nChanges last only until you quit.");
            return false;
        }
        cannotWriteSaid = false;
        return true;
    }

    static byte[] Write(GameSettings settings)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var field in SettingsFields.All) field.Write(w, settings);
            w.WriteStartObject(KeysGroup);
            foreach (var action in Enum.GetValues<KeyAction>()) w.WriteString(action.ToString(), settings.keys[action]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    static string KeptAside(string path, bool move) =>
        SavedFile.KeepAside(path, move) is { } aside ? $"; the old file is kept as '{aside}'" : " (it could not be kept aside)";
}
