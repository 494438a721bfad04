using System.Text.Json;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Combat;

namespace TowerSweep.Game.Settings;

/// <summary>
/// "settings.json" in the data folder. Reading keeps every value it can: one it cannot use falls back to
/// its default, with one log line and one notice for the file, and a number out of range is clamped. A file
/// that is not JSON at all is kept aside before it is ever written over. Writing goes through a temporary
/// file and a rename, so a crash mid-write leaves the old file whole. The first run after the separate
/// controls file folds its two values in.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    const string KeysGroup = "keys";

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static GameSettings Load(string folder)
    {
        var path = PathIn(folder);
        var settings = new GameSettings();
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return FoldInControls(folder, settings);
            bytes = File.ReadAllBytes(path);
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
            var aside = KeepAside(path);
            Debug.LogError($"settings: '{path}' is damaged ({e.Message}); using the defaults{aside}");
            Notices.Post("Your settings file was damaged; the defaults are used.");
            return new GameSettings();
        }
        if (dropped.Count > 0)
        {
            Debug.LogError($"settings: '{path}': {string.Join(", ", dropped)} could not be read; those are back to their defaults");
            Notices.Post("Some settings could not be read and are back to their defaults.");
        }
        return settings;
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

    /// <summary>Writes the settings now; false (logged) when the folder will not take them.</summary>
    public static bool Save(string folder, GameSettings settings)
    {
        var path = PathIn(folder);
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(Write(settings));
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"settings: '{path}' cannot be written ({e.Message}); the change holds for this run only");
            try { File.Delete(tmp); }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException) { }
            return false;
        }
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

    static string KeepAside(string path)
    {
        var aside = Path.ChangeExtension(path, ".damaged.json");
        try
        {
            File.Copy(path, aside, overwrite: true);
            return $"; the old file is kept as '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $" (it could not be kept aside: {e.Message})";
        }
    }
}
