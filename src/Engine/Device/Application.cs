namespace TowerSweep.Engine.Device;

/// <summary>The running program: where its files live and how it asks to end.</summary>
public static class Application
{
    public const string FolderName = "TowerSweep";

    static string? persistentDataPath;

    /// <summary>
    /// The folder for the player's saved files. The host sets it from its options; unset, it is the
    /// platform's user data folder for the game. Whoever writes there creates it first.
    /// </summary>
    public static string PersistentDataPath
    {
        get => persistentDataPath ??= UserDataFolder();
        set => persistentDataPath = string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>Asks the running world to end after this frame; its quit callbacks run as it closes.</summary>
    public static void Quit() => World.Current?.RequestQuit();

    public static bool IsQuitRequested => World.Current?.QuitRequested ?? false;

    /// <summary>$XDG_DATA_HOME/TowerSweep or ~/.local/share/TowerSweep on Linux, the usual places elsewhere.</summary>
    public static string UserDataFolder() =>
        UserDataFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string UserDataFolder(Func<string, string?> environment, string home)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", FolderName);
        var xdg = environment("XDG_DATA_HOME");
        // The base directory rules ignore a relative value.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
