/*
 * Follows one player from the menu into the street of floor 1, back to the menu while a background
 * reload is held, and into floor 1 again. The second visit must open in the street like the first,
 * untouched by the reload that was never let through. The loader and the entered-building flag are
 * reached through statics, which is how one visit could affect the next.
 */
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Flow;

public class HeldReloadTests
{
    [Fact]
    public void Leaving_the_street_for_the_menu_with_the_reload_held_does_not_stop_the_next_visit_choosing_its_mode()
    {
        using var host = GameHost.Start();
        PrefsManager.GamplayTutorialFirstTime = 1;
        host.Step(2);
        FadeLoadScene.Instance!.LoadMainMenu();
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.MainMenu, 10));
        host.Step();
        host.Tap("Select Area Button");
        // The map tutorial holds the screen while the panel slides in.
        host.Run(1);
        host.Tap("Play Button");
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.FirstFloor, 10));
        host.Run(Tests.Content.Floors.IntroSeconds);
        Assert.True(host.Find("Building Exterior")!.ActiveSelf);
        // What the reload spot on the way to the entrance asks for.
        FadeLoadScene.Instance!.LoadLevelInBackground(loadMainMenu: false, shouldRestartLevel: true, levelSceneIndexToLoad: BuildIndex.FirstFloor);
        // The reload gets a second to load, but activateScene is not set, so it is still held when
        // the player leaves.
        host.Run(1);

        host.Tap("Pause Button");
        host.Tap("Home Button");
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.MainMenu, 10));
        host.Run(0.6);
        host.Tap("Play Button");
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.FirstFloor, 10));
        host.Run(Tests.Content.Floors.IntroSeconds);

        // The street again: exterior shown, entrance arrow present and the static flag clear. An
        // interior that cannot be found counts as not shown.
        Assert.True(host.Find("Building Exterior")!.ActiveSelf);
        Assert.False(host.Find("Building Interior")?.ActiveSelf ?? false);
        Assert.NotNull(host.Find("Entrance Arrow"));
        Assert.False(GameManager.hasEntererdBuilding);
    }
}
