using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Tests.Weapons;

/// <summary>The main menu on a data folder of the test's, with the shop's list built, and ways to read the shop.</summary>
static class Shop
{
    public const string OpenButton = "Guns Button";

    /// <summary>
    /// The main menu as a returning player meets it, after <paramref name="before"/> has set the preferences,
    /// the catalogue or the save file as that player left them, run until the shop's list is built.
    /// </summary>
    public static GameHost Menu(string dataFolder, Action? before = null) =>
        Map.Menu.Open(before, options: new GameHostOptions { DataFolder = dataFolder });

    public static GunsSelectionUI Open(this GameHost host)
    {
        host.Tap(OpenButton);
        return host.Ui();
    }

    public static GunsSelectionUI Ui(this GameHost host) => host.FindObject<GunsSelectionUI>() ?? throw new InvalidOperationException("the shop is not showing");

    public static string SaveFile(string dataFolder) => Path.Combine(dataFolder, GunsSaveFile.FileName);

    public static string Text(this Text? label) => label?.text ?? throw new InvalidOperationException("no label");

    /// <summary>One gun's entry as the save file writes it.</summary>
    public static string Entry(int level, int number, bool bought, bool locked, bool equipped) =>
        $"{{\"gunLevel\":{level},\"gunIndex\":{number},\"gunBought\":{Json(bought)},\"gunLocked\":{Json(locked)},\"isGunEquipped\":{Json(equipped)}}}";

    public static string File(params string[] entries) => "{\"gunLockStatus\":[" + string.Join(",", entries) + "]}";

    static string Json(bool b) => b ? "true" : "false";
}
