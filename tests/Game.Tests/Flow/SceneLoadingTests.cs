/*
 * Checks FadeLoadScene's ordinary loads: which scene a request leads to, when the fade covers the
 * switch, when completion is announced, how the loading screen looks, and that one loader lives
 * through every load. The tests start a host on a chosen scene, step once, call LoadLevel and run
 * until the active scene object changes or the completion event is heard. Switches are detected by
 * comparing scene objects, because a restart keeps the same build index.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Flow;

public class SceneLoadingTests
{
    /// <summary>
    /// The menu flag leads to scene 1 and wins over a restart; a restart reloads the scene it came
    /// from. Otherwise the target is the requested number plus one, at most 5: -1 gives 0, 4 gives
    /// 5 and 7 also gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, -1, 0)]
    [InlineData(1, false, false, 1, 2)]
    [InlineData(1, false, false, 4, 5)]
    [InlineData(1, false, false, 7, 5)]
    [InlineData(4, true, false, 2, 1)]
    [InlineData(0, true, true, 4, 1)]
    [InlineData(4, false, true, 2, 4)]
    [InlineData(2, false, true, 0, 2)]
    public void A_request_loads_the_scene_its_rule_picks(int from, bool mainMenu, bool restart, int requested, int expected)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = from });
        host.Step();

        Loader.Current.LoadLevel(mainMenu, restart, shouldShowFadeScreen: false, requested);

        Assert.Equal(restart, Loader.Current.IsLevelRestarting);
        Assert.True(host.RunUntilSwitched());
        Assert.Equal(expected, host.ActiveScene);
        // After the switch, currentSceneBuildIndex still holds the scene that was left, while
        // sceneIndex holds the one that was loaded.
        Assert.Equal(from, Loader.Current.currentSceneBuildIndex);
        Assert.Equal(expected, Loader.Current.sceneIndex);
    }

    /// <summary>
    /// Requested 1 leads to scene 2 and is covered without asking. Requested 3 leads to scene 4 and
    /// is covered only because the fade was asked for.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true)]
    [InlineData(1, 2, false, false)]
    [InlineData(1, 4, false, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 3, true, true)]
    public void Only_the_news_building_or_an_asked_for_fade_covers_the_switch(int from, int requested, bool askForFade, bool covered)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = from });
        host.Step();
        var completions = Loader.CountCompletions();
        // The -1 means that no switch has been seen yet, so the alpha is recorded once, on the
        // first frame of the new scene.
        float maxAlpha = 0f, alphaAtSwitch = -1f;
        var before = host.World.ActiveScene;

        Loader.Current.LoadLevel(false, false, askForFade, requested);
        // The frame limit turns a load that never completes into a failed count below instead of
        // an endless loop.
        while (completions() == 0 && host.Frame < 600)
        {
            host.Step();
            maxAlpha = Math.Max(maxAlpha, Loader.FadeScreen.alpha);
            if (alphaAtSwitch < 0 && !ReferenceEquals(host.World.ActiveScene, before)) alphaAtSwitch = Loader.FadeScreen.alpha;
        }

        Assert.Equal(1, completions());
        Assert.Equal(covered ? 1f : 0f, alphaAtSwitch);
        // The highest alpha over the whole load shows that an uncovered switch never fades at all,
        // not even before or after the switch itself.
        Assert.Equal(covered ? 1f : 0f, maxAlpha);
        host.Step();
        Assert.Equal(0f, Loader.FadeScreen.alpha);
        Assert.False(Loader.FadeScreen.blocksRaycasts);
    }

    [Theory]
    [InlineData(2, 1.0, 1.1)]
    [InlineData(3, 0.0, 0.05)]
    public void The_end_of_a_fade_load_is_heard_once_the_new_scene_is_active_even_while_the_clock_is_stopped(int from, double minAfterSwitch, double maxAfterSwitch)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = from });
        host.Step();
        // With the game clock at 0, the load can finish only if it does not depend on scaled time.
        // The moments below are measured in real time for the same reason.
        Time.timeScale = 0f;
        var before = host.World.ActiveScene;
        var completions = Loader.CountCompletions();
        float switchedAt = -1f, heardAt = -1f;
        int sceneWhenHeard = -1;
        FadeLoadScene.OnFadeLoadCompleted += () =>
        {
            heardAt = Time.realtimeSinceStartup;
            // Stays -1 if the event comes while the old scene is still active, which then fails
            // the scene check.
            sceneWhenHeard = ReferenceEquals(host.World.ActiveScene, before) ? -1 : host.ActiveScene;
        };

        // Restarting floor 1 goes back through the news building; the menu is a plain switch.
        Loader.Current.LoadLevel(loadMainMenu: from != 2, shouldRestartLevel: from == 2, false, 2);
        // The condition also serves as an observer: it notes the time at which the new scene is
        // first seen, then waits for the event.
        Assert.True(host.RunUntil(() =>
        {
            if (switchedAt < 0 && !ReferenceEquals(host.World.ActiveScene, before)) switchedAt = Time.realtimeSinceStartup;
            return completions() > 0;
        }));
        // Three more seconds would bring out a second announcement.
        host.Run(3);

        Assert.Equal(1, completions());
        Assert.Equal(from == 2 ? 2 : 1, sceneWhenHeard);
        // From scene 2 the restart is announced 1.0 to 1.1 seconds after the switch; from scene 3
        // the way to the menu is announced almost at once.
        Assert.InRange(heardAt - switchedAt, minAfterSwitch, maxAfterSwitch);
    }

    /// <summary>
    /// The hub is scene 0. Leaving it for the menu, or going from 1 to it with -1, gives the hub
    /// layout; 1 to 3 and 4 to the menu give the level layout.
    /// </summary>
    [Theory]
    [InlineData(0, true, 2, false)]
    [InlineData(1, false, -1, false)]
    [InlineData(1, false, 2, true)]
    [InlineData(4, true, 2, true)]
    public void The_loading_screen_takes_the_hub_layout_only_when_leaving_or_returning_to_the_hub(int from, bool mainMenu, int requested, bool levelLayout)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = from });
        host.Step();
        var screen = Loader.LoadingScreen;

        Loader.Current.LoadLevel(mainMenu, false, false, requested);

        // No step is run in between: the screen must be shown and laid out before LoadLevel
        // returns.
        Assert.True(screen.gameObject.ActiveInHierarchy);
        Assert.Equal(levelLayout ? LoaderTemplate.LevelBackground : LoaderTemplate.HubBackground, screen.sprite);
        Assert.Equal(levelLayout, screen.transform.GetChild(0).gameObject.ActiveSelf);
        var bar = Loader.Current.loadingBarContainer!;
        Assert.Equal(levelLayout ? new Vector2(-1.0346f, 294.7804f) : new Vector2(-20.4864f, 154f), bar.anchoredPosition);
        Assert.Equal(levelLayout ? new Vector2(1044f, 52f) : new Vector2(1591.027f, 52f), bar.sizeDelta);
        Assert.Equal(0f, Loader.Current.loadingFiller!.fillAmount);
        Assert.Equal("0%", Loader.Current.loadingPercentage!.text);

        Assert.True(host.RunUntilSwitched());
        host.Step();
        Assert.False(screen.gameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The halves are exact in binary, so they test the rounding itself: 12.5 goes down to 12, 37.5
    /// up to 38 and 62.5 down to 62.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.625f, "62%")]
    [InlineData(0.004f, "0%")]
    [InlineData(0.9f, "90%")]
    [InlineData(1f, "100%")]
    public void The_percentage_is_the_nearest_whole_number_with_halves_going_to_even(float progress, string shown)
    {
        Assert.Equal(shown, FadeLoadScene.ProgressText(progress));
    }

    [Fact]
    public void The_first_loader_survives_every_load_and_later_copies_remove_themselves()
    {
        using var host = GameHost.Start();
        host.Step();
        var first = Loader.Current;

        // Two loads in a row, to scene 1 and then to scene 4, give later copies of the loader the
        // chance to appear beside the first.
        first.LoadLevel(true, false, false, 2);
        Assert.True(host.RunUntilSwitched());
        first.LoadLevel(false, false, false, 3);
        Assert.True(host.RunUntilSwitched());
        host.Step();

        Assert.Equal(4, host.ActiveScene);
        // The inner Single fails if a copy is left, and Same then proves that the survivor is the
        // first loader and not a replacement.
        Assert.Same(first, Assert.Single(host.FindObjects<FadeLoadScene>()));
        Assert.Single(host.FindObjects<TowerSweep.Engine.UI.Canvas>(), c => c.name == "Loading Canvas");
    }
}
