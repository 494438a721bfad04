using TowerSweep.Engine;
using TowerSweep.Engine.Assets;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The older control settings file, "controls.json" in the data folder: camera turn sensitivity (a factor
/// on the turn speed, 1 by default) and whether looking up and down is inverted. Read once, when the
/// settings file does not exist yet, and folded into it. A missing file gives the defaults; a damaged one,
/// or a value out of range, is logged on one line and the defaults are used.
/// </summary>
public sealed class ControlsSettings
{
    public const string FileName = "controls.json";
    public const float MaxSensitivity = 10f;

    public float lookSensitivity = 1f;
    public bool invertY;

    public static ControlsSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return new ControlsSettings();
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"controls settings {path}: cannot be read ({e.Message}); using the defaults");
            return new ControlsSettings();
        }
        if (!Json.TryDeserialize<ControlsSettings>(text, path, out var settings, out var error))
        {
            Debug.LogError($"controls settings {error}; using the defaults");
            return new ControlsSettings();
        }
        if (!(settings!.lookSensitivity > 0f && settings.lookSensitivity <= MaxSensitivity))
        {
            Debug.LogError($"controls settings {path}: look sensitivity {settings.lookSensitivity} is outside 0 to {MaxSensitivity}; using the defaults");
            return new ControlsSettings();
        }
        return settings;
    }
}
