namespace TowerSweep.Desktop;

/// <summary>Where the game keeps its files when not told: $XDG_DATA_HOME/TowerSweep, else ~/.local/share/TowerSweep.</summary>
public static class DataFolder
{
    public const string AppFolder = "TowerSweep";

    public static string Default() => Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Default(Func<string, string?> environment, string home)
    {
        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        return Path.Combine(home, ".local", "share", AppFolder);
    }

    /// <summary>The default as the usage text shows it.</summary>
    public static string Describe() => "$XDG_DATA_HOME/TowerSweep or ~/.local/share/TowerSweep";
}
