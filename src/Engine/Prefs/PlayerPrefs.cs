/*
 * Forwards static calls to one shared PreferenceStore, so replacing Store redirects all later
 * reads and writes.
 */
namespace TowerSweep.Engine.Prefs;

/// <summary>The preference store of the running game, by key. Reads of absent keys give the plain defaults.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Has no file path, so Save writes nothing until a file-backed store is assigned.
    /// </summary>
    static PreferenceStore store = new();

    public static PreferenceStore Store
    {
        get => store;
        // The outgoing store is not flushed here, so its unsaved changes need a Save first.
        set => store = value ?? new PreferenceStore();
    }

    public static bool HasKey(string key) => store.HasKey(key);
    public static int GetInt(string key) => store.GetInt(key);
    /// <summary>
    /// A value of another type also gives the default: after SetFloat("a", 2f), GetInt("a", 7)
    /// returns 7.
    /// </summary>
    public static int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key) => store.GetFloat(key);
    public static float GetFloat(string key, float defaultValue) => store.GetFloat(key, defaultValue);
    public static string GetString(string key) => store.GetString(key);
    public static string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    /// <summary>
    /// After a failed write this does nothing until a value changes again.
    /// </summary>
    public static void Save() => store.Flush();
}
