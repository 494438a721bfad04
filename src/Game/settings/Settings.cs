using TowerSweep.Engine.Device;

namespace TowerSweep.Game.Settings;

/// <summary>
/// The settings of this run, read from the data folder the first time they are asked for. A change is
/// written at once and announced through <see cref="Changed"/>, so whatever follows a setting applies it
/// in the same frame.
/// </summary>
public static class Settings
{
    static GameSettings? current;

    public static event Action<GameSettings>? Changed;

    public static GameSettings Current => current ??= SettingsFile.Load(Application.PersistentDataPath);

    /// <summary>Changes the settings, saves them and tells everyone who follows them.</summary>
    public static void Change(Action<GameSettings> change)
    {
        var s = Current;
        change(s);
        SettingsFile.Save(Application.PersistentDataPath, s);
        Changed?.Invoke(s);
    }
}
