/*
 * Drives the advert orchestrator through its public calls and flags, and watches the card, the
 * countdown panel, the retry panel and the reward event. Interstitials come either from a timed
 * countdown or from event requests held to an interval. Rewarded requests show a loaded advert or
 * wait five seconds for one before offering a retry. The tests mix game time with real time by
 * changing Time.timeScale, so the order of those changes and the runs between them matters.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;

namespace TowerSweep.Game.Tests.Ads;

public class OrchestratorTests
{
    /// <summary>
    /// Null means the panel is not up, which the tests use as the sign that no announcement is
    /// running.
    /// </summary>
    static string? CountdownText(AdRun run) => run.host.Find("Interruptive Ad Panel") is { } panel ? panel.transform.GetChild(0).gameObject.GetComponent<Text>()!.text : null;

    [Fact]
    public void The_timed_interstitial_is_announced_3_2_1_0_shows_and_the_countdown_freezes_while_paused()
    {
        using var run = AdRun.Start();
        run.Ads.isTimeBaseAd = true;
        run.Ads.timeForAd = 10;
        run.host.Step();

        // Leaves about 4.5 s of the 10, so the announcement, which starts at 3, is not due yet.
        run.host.Run(5.5);
        Assert.Null(CountdownText(run));
        Time.timeScale = 0f;
        // Ten seconds would use up the whole countdown if it ran while paused.
        run.host.Run(10);
        Assert.Null(CountdownText(run));
        Time.timeScale = 1f;

        var seen = new List<string>();
        run.host.RunUntil(() =>
        {
            // The text is read many times a second, so only changes are kept: 3, 3, 2, 2 is
            // recorded as 3, 2.
            if (CountdownText(run) is { } t && (seen.Count == 0 || seen[^1] != t)) seen.Add(t);
            return run.CardShown;
        }, 8);
        Assert.Equal(["Ad is coming in 3", "Ad is coming in 2", "Ad is coming in 1", "Ad is coming in 0"], seen);
        run.host.Step();
        Assert.Null(CountdownText(run));
        // The advert now on screen holds the game, so the time scale is back at zero without the
        // test setting it.
        Assert.Equal(0f, Time.timeScale, 3);
    }

    [Fact]
    public void An_event_request_inside_the_interval_does_nothing_and_one_with_nothing_loaded_pushes_the_countdown_back_and_loads()
    {
        using var run = AdRun.Start();
        run.Ads.timeForEventAd = 30;
        run.host.Run(3);
        run.Ads.ShowInterstitialAdWithTimeInterval();
        Assert.True(run.CardShown);
        run.WatchAndClose();
        run.host.Run(10);
        // Both values are taken after the shown advert has been closed and ten seconds have
        // passed, still inside the 30 s interval.
        int countdown = run.Ads.nextAdShowTime;
        int loads = run.host.Ads.LoadRequests(Engine.Ads.AdFormat.Interstitial);

        run.Ads.ShowInterstitialAdWithTimeInterval();
        Assert.False(run.CardShown);
        Assert.Equal(countdown, run.Ads.nextAdShowTime);

        // Clearing the next event time ends the interval at once, and clearing the loaded flag
        // makes the request find nothing to show.
        run.Ads.nextEventAdShowTime = 0;
        run.Ads.isInsterstitialAdLoaded = false;
        run.Ads.ShowInterstitialAdWithTimeInterval();
        Assert.False(run.CardShown);
        // The timed countdown gains 5 s, and exactly one new load request goes out.
        Assert.Equal(countdown + 5, run.Ads.nextAdShowTime);
        Assert.Equal(loads + 1, run.host.Ads.LoadRequests(Engine.Ads.AdFormat.Interstitial));
    }

    [Fact]
    public void A_watched_advert_grants_once_one_closed_early_grants_nothing_and_the_next_is_granted_as_soon_as_earned()
    {
        using var run = AdRun.Start();
        int grants = 0;
        void Count() => grants++;
        AdsRespnseHandle.onRewardGiven += Count;
        run.host.Run(3);

        run.Ads.ShowRewardedAd();
        Assert.True(run.CardShown);
        Assert.Null(run.host.Find("Close Ad Button"));
        // Closed through the network itself, since the close button is not there yet while the
        // advert is unearned.
        run.host.Ads.Close();
        Assert.Equal(0, grants);
        Assert.Equal(1f, Time.timeScale);

        run.host.Run(3);
        run.Ads.ShowRewardedAd();
        run.host.RunUntil(() => run.host.Ads.Showing?.Earned == true, 6);
        // The grant comes at the moment of earning, with the card still open; closing it
        // afterwards must not grant a second time.
        Assert.Equal(1, grants);
        run.host.Tap("Close Ad Button");
        Assert.Equal(1, grants);

        run.host.Run(3);
        run.Ads.ShowRewardedAd();
        run.WatchAndClose();
        Assert.Equal(2, grants);
        Assert.True(run.Ads.canGiveReward);
        // The event is reached through the type and not through this run, so the handler is taken
        // off again before later tests raise it.
        AdsRespnseHandle.onRewardGiven -= Count;
    }

    [Fact]
    public void An_advert_on_screen_holds_the_game_and_its_sound_and_closing_it_resets_the_audio_and_brings_the_music_back()
    {
        using var run = AdRun.Start();
        run.host.Run(3);
        Assert.Contains(run.host.Audio.Playing(), p => p.audible);
        // Taken before the advert opens, so the single reset expected below can be put down to
        // showing and closing it.
        int resets = run.host.Audio.Resets;

        run.Ads.ShowRewardedAd();
        run.host.Step();
        Assert.Equal(0f, Time.timeScale);
        Assert.DoesNotContain(run.host.Audio.Playing(), p => p.audible);

        run.WatchAndClose();
        run.host.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(resets + 1, run.host.Audio.Resets);
        // Looping is what tells the music from a short sound that happens to be playing.
        Assert.Contains(run.host.Audio.Playing(), p => p.audible && p.loop);
    }

    [Fact]
    public void Asking_again_restarts_the_5_second_wait_which_runs_on_real_time_and_ends_in_the_retry_offer()
    {
        using var run = AdRun.Start("none");
        run.host.Run(1);
        run.Ads.ShowRewardedAd();
        Assert.Equal(AdsRespnseHandle.LoadingText, run.RetryMessage);
        // With game time stopped, only a wait on real time can still reach its end.
        Time.timeScale = 0f;
        run.host.Run(3);
        run.Ads.ShowRewardedAd();
        // Seven seconds have passed since the first request but only four since the second, so the
        // loading text proves that the wait was restarted.
        run.host.Run(4);
        Assert.Equal(AdsRespnseHandle.LoadingText, run.RetryMessage);
        Assert.Null(run.host.Find("Retry Button"));

        // Brings the second wait to 5.1 s, just past its end.
        run.host.Run(1.1);
        Assert.Equal(AdsRespnseHandle.UnavailableText, run.RetryMessage);
        run.host.Tap("Retry Button");
        Assert.Equal(AdsRespnseHandle.LoadingText, run.RetryMessage);
        run.host.Run(5.1);
        run.host.Tap("Close Retry Button");
        Assert.Null(run.host.Find("RV Retry Panel"));
    }

    [Fact]
    public void With_the_retry_panel_up_an_advert_that_fills_in_the_wait_shows_at_its_end()
    {
        using var run = AdRun.Start();
        // The first load would fill after 3 s, inside the five-second wait, so nothing is ready
        // when the advert is asked for.
        run.Rewarded.loadLatency = 3;
        run.Ads.ShowRewardedAd();
        Assert.NotNull(run.host.Find("RV Retry Panel"));
        run.host.Run(5.1);
        Assert.Null(run.host.Find("RV Retry Panel"));
        Assert.True(run.CardShown);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("flaky")]
    public void A_profile_that_fails_never_grants_an_unearned_reward_nor_loses_an_earned_one(string profile)
    {
        using var run = AdRun.Start(profile);
        int grants = 0, earned = 0;
        void Count() => grants++;
        AdsRespnseHandle.onRewardGiven += Count;
        for (int ask = 0; ask < 12; ask++)
        {
            run.Ads.ShowRewardedAd();
            // Covers the five-second wait, so by now either an advert is up or the request has
            // ended without one.
            run.host.Run(5.5);
            if (run.host.Ads.Showing is null) continue;
            // Asks 0, 3, 6 and 9 are closed without waiting for the reward; the others wait up to
            // 6 s for it.
            if (ask % 3 != 0) run.host.RunUntil(() => run.host.Ads.Showing.Earned, 6);
            // Read before closing, because Showing belongs to the advert on screen.
            if (run.host.Ads.Showing.Earned) earned++;
            run.host.Ads.Close();
            run.host.Step();
            Assert.Equal(earned, grants);
        }
        Assert.Equal(earned, grants);
        // Without this the flaky case could pass with no advert ever earned, leaving the equality
        // at zero against zero.
        if (profile == "flaky") Assert.True(earned > 0);
        AdsRespnseHandle.onRewardGiven -= Count;
    }
}
