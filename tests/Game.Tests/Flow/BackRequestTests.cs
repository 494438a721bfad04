/*
 * Checks how back and pause requests act on a floor in play and on menu panels. Requests are
 * raised through InputEvents and take effect when the host steps, so each check follows a step. On
 * a floor, a back request switches between paused and playing, while a pause request only ever
 * pauses. On the menu, a back request presses the close or back button of the topmost panel that
 * can be reached, which the tests read from the panel's active state.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Session;

namespace TowerSweep.Game.Tests.Flow;

/// <summary>Escape (a back request) and the window losing focus (a pause request), as the window sends them.</summary>
public class BackRequestTests
{
    /// <summary>
    /// Starts a floor and plays it past its opening shot, with a FakeAds in the scene to count
    /// interstitial requests. The host is returned running, so the caller must dispose it.
    /// </summary>
    static (GameHost host, GameManager game, FakeAds ads) Playing(int buildIndex)
    {
        var host = Floors.Start(buildIndex);
        var ads = new GameObject("Ads").AddComponent<FakeAds>();
        host.Run(Floors.IntroSeconds);
        return (host, GameManager.Instance!, ads);
    }

    /// <summary>
    /// Checks the four signs of a pause together: the flag, the stopped clock, the panel and the
    /// pause button, which must be gone while paused.
    /// </summary>
    static void Shows(GameHost host, bool paused)
    {
        var game = GameManager.Instance!;
        Assert.Equal(paused, game.isPaused);
        Assert.Equal(paused ? 0f : 1f, Time.timeScale);
        Assert.Equal(paused, game.pausePanel!.ActiveInHierarchy);
        Assert.Equal(!paused, host.Find("Pause Button") is not null);
    }

    [Theory]
    [InlineData(BuildIndex.FirstFloor)]
    [InlineData(BuildIndex.FirstFloor + 1)]
    [InlineData(BuildIndex.FirstFloor + 2)]
    [InlineData(BuildIndex.LastFloor)]
    public void Escape_pauses_a_floor_as_its_pause_button_does_and_resumes_it_as_the_resume_button_does(int buildIndex)
    {
        var (host, _, ads) = Playing(buildIndex);
        // The host came out of a tuple, so it needs a using of its own to be disposed at the end
        // of the test.
        using var _ = host;

        // Two requests before one step must count as one. Handled separately, the second would
        // resume the floor at once.
        InputEvents.RequestBack();
        InputEvents.RequestBack();
        host.Step();
        Shows(host, paused: true);
        Assert.Equal(1, ads.interstitialAsks);
        host.Run(1);
        Shows(host, paused: true);

        // Taken just before resuming, so that exactly one more click shows the resume went through
        // a button press. Resuming must not ask for another ad.
        int clicks = host.Audio.Count("Button Click");
        InputEvents.RequestBack();
        host.Step();
        Shows(host, paused: false);
        Assert.Equal(clicks + 1, host.Audio.Count("Button Click"));
        Assert.Equal(1, ads.interstitialAsks);
    }

    [Fact]
    public void Losing_focus_pauses_a_floor_in_play_and_never_resumes_it()
    {
        using var host = Floors.Start(BuildIndex.FirstFloor + 1);
        // One second in, the opening shot is still running, and neither request may pause the
        // floor.
        host.Run(1);
        InputEvents.RequestPause();
        InputEvents.RequestBack();
        host.Step();
        Assert.False(GameManager.Instance!.isPaused);

        host.Run(Floors.IntroSeconds);
        InputEvents.RequestPause();
        host.Step();
        Shows(host, paused: true);
        // A second loss of focus must leave the floor paused; a toggle would resume it here.
        InputEvents.RequestPause();
        host.Step();
        Shows(host, paused: true);
    }

    [Fact]
    public void Escape_closes_the_topmost_panel_that_shows_a_close_or_back_button_one_at_a_time()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.MainMenu });
        host.Step();
        // Panels are 450 wide, so these stand side by side: settings covers -725 to -275, help
        // -225 to 225 and locked 275 to 725. Only sorting order and button state decide which one
        // closes.
        var settings = Panel("Settings Panel", "Close Button", sortingOrder: 10, x: -500f);
        var help = Panel("Help Panel", "Back Button", sortingOrder: 20, x: 0f);
        var hidden = Panel("Hidden Panel", "Close Button", sortingOrder: 30, x: 0f);
        hidden.SetActive(false);
        var locked = Panel("Locked Panel", "Close Button", sortingOrder: 40, x: 500f);
        // This panel has the highest order, but its button cannot be pressed, so requests must
        // pass over it to the ones below.
        locked.GetComponentInChildren<Button>()!.interactable = false;
        host.Step();

        InputEvents.RequestBack();
        host.Step();
        Assert.False(help.ActiveSelf);
        Assert.True(settings.ActiveSelf);

        InputEvents.RequestBack();
        host.Step();
        Assert.False(settings.ActiveSelf);

        // No usable button is left by now, so the third request must change nothing and stay on
        // the menu.
        InputEvents.RequestBack();
        host.Step();
        Assert.True(locked.ActiveSelf);
        Assert.Equal(BuildIndex.MainMenu, host.ActiveScene);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_close_button_covered_by_another_panel_is_left_alone()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.MainMenu });
        host.Step();
        // The shop panel's button is centred at 0 and the cover spans -125 to 325, so the centre
        // lies beneath it. The cover has neither a close nor a back button, which leaves the
        // request nothing to press.
        var under = Panel("Shop Panel", "Close Button", sortingOrder: 10, x: 0f);
        var cover = Panel("Cover Panel", "Buy Button", sortingOrder: 20, x: 100f);
        host.Step();

        InputEvents.RequestBack();
        host.Step();
        Assert.True(under.ActiveSelf && cover.ActiveSelf);
    }

    // A panel on its own canvas, centred x canvas units right of the middle, with one button at its centre that hides the panel.
    static GameObject Panel(string name, string buttonName, int sortingOrder, float x)
    {
        // A canvas for each panel lets sortingOrder decide which one lies on top.
        var canvas = new GameObject(name + " Canvas").AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var panel = RectTransform.Create(name, canvas.transform);
        panel.anchoredPosition = new Vector2(x, 0f);
        panel.sizeDelta = new Vector2(450f, 400f);
        // The image gives the panel a surface that can cover the buttons of panels below it.
        panel.gameObject.AddComponent<Image>();
        var image = new GameObject(buttonName, panel.transform).AddComponent<Image>();
        image.rectTransform.sizeDelta = new Vector2(300f, 100f);
        var button = image.gameObject.AddComponent<Button>();
        var go = panel.gameObject;
        button.onClick.AddPersistentListener(() => go.SetActive(false));
        return go;
    }
}
