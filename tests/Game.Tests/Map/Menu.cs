using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;

namespace TowerSweep.Game.Tests.Map;

/// <summary>The main menu as a player meets it, with what was stored before it opened.</summary>
static class Menu
{
    /// <summary>Long enough for the area panel to slide open.</summary>
    public const double PanelSlideSeconds = 0.5;

    /// <summary>
    /// Opens the main menu after <paramref name="stored"/> has written the player's saved values; the
    /// floors' fight tutorial and the shop's count as done, so floors and the menu play as they do for a returning player.
    /// </summary>
    public static GameHost Open(Action? stored = null, bool mapTutorialDone = true, GameHostOptions? options = null)
    {
        var host = GameHost.Start(options ?? new GameHostOptions());
        PrefsManager.GamplayTutorialFirstTime = 1;
        PrefsManager.GunBoughtForTutorial = 1;
        if (mapTutorialDone) PrefsManager.MapTutorialFirstTime = 1;
        stored?.Invoke();
        host.World.LoadNow(BuildIndex.MainMenu);
        host.Run(PanelSlideSeconds);
        return host;
    }

    public static MapAreaLevel Map(this GameHost host) => host.FindObject<MapAreaLevel>() ?? throw new InvalidOperationException("no map in the loaded scenes");

    public static AreaDetailUI Panel(this GameHost host) => host.FindObject<AreaDetailUI>() ?? throw new InvalidOperationException("no area panel in the loaded scenes");

    /// <summary>The panel has slid to its open place.</summary>
    public static bool PanelOpen(this GameHost host) => RectTransform.Of(host.Panel().gameObject).anchoredPosition.X == 8f;

    public static string Text(this GameHost host, string name) =>
        host.Find(name)?.GetComponent<Text>()?.text ?? throw new InvalidOperationException($"no shown text '{name}'");

    /// <summary>Picks the floor's entry and presses play; true once its scene is the active one.</summary>
    public static bool Play(this GameHost host, int floor)
    {
        host.Tap(AreaDetailUI.EntryName(floor));
        host.Tap("Play Button");
        return host.RunUntil(() => host.ActiveScene == BuildIndex.OfFloor(floor), 10);
    }

    /// <summary>
    /// Ends the floor in view as "FLOOR CLEARED", as its last kill would, and takes its continue back to
    /// the map, where the panel of the area played slides open again.
    /// </summary>
    public static void ClearFloorAndContinue(this GameHost host)
    {
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance ?? throw new InvalidOperationException("no floor in view");
        game.HaveEnemyWavesFinised = true;
        game.LevelProgressStatus();
        if (game.levelStatusTitleTxt!.text != "FLOOR CLEARED") throw new InvalidOperationException($"the floor ended {game.levelStatusTitleTxt.text}");
        host.ContinueToMap();
    }

    /// <summary>Lets the outcome screen's entry play out, then its continue leads back to the map.</summary>
    public static void ContinueToMap(this GameHost host)
    {
        host.Run(5);
        host.Tap("Continue Button");
        if (!host.RunUntil(() => host.ActiveScene == BuildIndex.MainMenu, 10)) throw new InvalidOperationException("continue never reached the map");
        host.Run(PanelSlideSeconds);
    }
}
