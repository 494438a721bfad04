/*
 * Checks scene loads that are prepared in the background and held until activateScene is set.
 * StartOnFloor1 gives a host with a loader, LoadLevelInBackground starts the load, and the tests
 * then watch the active scene, the fade and the loader's flags. They cover a late go-ahead, an
 * early one, and a normal load to the menu while a reload is still held.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Flow;

public class BackgroundLoadTests
{
    static GameHost StartOnFloor1()
    {
        var host = GameHost.Start(new GameHostOptions { StartScene = 2 });
        host.Step();
        return host;
    }

    [Fact]
    public void A_held_reload_waits_for_the_go_ahead_then_switches_behind_the_fade_and_lets_touches_through_after()
    {
        using var host = StartOnFloor1();
        // The scene object is kept because the reload leads back to the same build index, 2. Only
        // a change of object shows that the switch happened.
        var exterior = host.World.ActiveScene;
        var completions = Loader.CountCompletions();

        Loader.Current.LoadLevelInBackground(false, true, 2);
        // Five seconds is far longer than the load takes, about one second in the next test, so
        // what holds the scene back is the missing go-ahead.
        host.Run(5);

        Assert.Same(exterior, host.World.ActiveScene);
        Assert.True(Loader.Current.isBackgroundSceneLoading);
        Assert.True(Loader.Current.IsLevelRestarting);
        Assert.Equal(0f, Loader.FadeScreen.alpha);
        Assert.False(Loader.LoadingScreen.gameObject.ActiveInHierarchy);

        Loader.Current.activateScene = true;
        // After 0.9 seconds the screen is fully covered but the old scene is still active. The
        // switch must come within the next 0.2, so it is never seen uncovered.
        host.Run(0.9);
        Assert.Same(exterior, host.World.ActiveScene);
        Assert.Equal(1f, Loader.FadeScreen.alpha);

        Assert.True(host.RunUntilSwitched(timeoutSeconds: 0.2));
        Assert.Equal(2, host.ActiveScene);
        Assert.Equal(1f, Loader.FadeScreen.alpha);
        Assert.True(Loader.FadeScreen.blocksRaycasts);
        Assert.True(host.RunUntil(() => Loader.FadeScreen.alpha == 0f, timeoutSeconds: 2));

        // A button made after the fade shows that the cleared fade screen no longer swallows taps.
        var canvas = new GameObject("Probe Canvas").AddComponent<Canvas>();
        var pause = new GameObject("Probe Button", canvas.transform).AddComponent<Image>().gameObject.AddComponent<Button>();
        int taps = 0;
        pause.onClick.AddPersistentListener(() => taps++);
        host.Step();
        host.Tap("Probe Button");
        Assert.Equal(1, taps);

        host.Run(3);
        // A background load does not raise the completion event, and its flags stay set after the
        // switch.
        Assert.Equal(0, completions());
        Assert.True(Loader.Current.activateScene);
        Assert.True(Loader.Current.isBackgroundSceneLoading);
    }

    [Fact]
    public void A_go_ahead_given_before_the_load_is_ready_switches_as_soon_as_it_is_ready()
    {
        using var host = StartOnFloor1();
        float requestedAt = Time.realtimeSinceStartup;

        Loader.Current.LoadLevelInBackground(false, true, 2);
        Loader.Current.activateScene = true;

        Assert.True(host.RunUntilSwitched(timeoutSeconds: 3));
        // The whole wait is about one second from the request. With an early go-ahead, no further
        // second for a fade is added after the load.
        Assert.InRange(Time.realtimeSinceStartup - requestedAt, 1.0, 1.1);
    }

    [Fact]
    public void Leaving_for_the_menu_while_a_reload_is_held_still_reaches_the_menu()
    {
        using var host = StartOnFloor1();
        var completions = Loader.CountCompletions();
        Loader.Current.LoadLevelInBackground(false, true, 2);
        host.Run(1);

        Loader.Current.LoadLevel(true, false, false, 2);

        // The held reload raises no completion, so the one counted here belongs to the load of the
        // menu.
        Assert.True(host.RunUntil(() => completions() == 1, timeoutSeconds: 5));
        // One more second would reveal the held reload taking over after the menu was reached.
        host.Run(1);
        Assert.Equal(1, host.ActiveScene);
        Assert.False(Loader.LoadingScreen.gameObject.ActiveInHierarchy);
    }
}
