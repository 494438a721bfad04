/*
 * Plays a floor to its outcome screen on a simulated host, then taps the advert buttons and checks
 * what the player is granted. Ended brings each test to the same point, with any interstitial
 * already out of the way. The tests then watch, close early or break the rewarded advert and
 * compare the values in PrefsManager before and after.
 */
using TowerSweep.Game.Ads;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Session;

namespace TowerSweep.Game.Tests.Ads;

/// <summary>The outcome screen's advert buttons, paid by an advert the player watches in full.</summary>
public class AdRewardTests
{
    /// <summary>
    /// A won floor offers "Claim 2X Button" and a lost one "Skip Level Button", so the flag must
    /// suit the button a test taps.
    /// </summary>
    static SessionFloor Ended(bool won, int energy)
    {
        var floor = SessionFloor.Start(new SessionFloor.Setup { completedFloors = 1, energy = energy, adsProfile = "normal",
            configure = _ => new Engine.GameObject("Economy").AddComponent<EconomyManager>() }, "EEEEEEEEEEEE");
        floor.PlayIntro();
        floor.host.Run(2);
        floor.End(won);
        floor.host.Run(5);
        // The floor's end is a break: the interstitial that comes with it is watched first.
        if (floor.host.Find("Ad Card") is not null) floor.host.WatchAdAndClose();
        floor.host.Run(1);
        return floor;
    }

    /// <summary>
    /// The reward adds one energy up to a limit of 5, so 3 becomes 4 and 5 stays.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    public void Double_cash_watched_to_the_end_banks_the_floor_again_tops_energy_up_and_goes_home(int energyBefore, int energyAfter)
    {
        using var floor = Ended(won: true, energyBefore);
        int cash = PrefsManager.PlayerTotalCash;
        int floorCash = PrefsManager.playercashCurrentLevel;
        // Taken before the advert, so that RunUntilLeft can tell when the game has moved on from
        // this scene.
        var scene = floor.host.World.ActiveScene;

        floor.host.Tap("Claim 2X Button");
        Assert.NotNull(floor.host.Find("Ad Card"));
        // Nothing is paid while the advert is still showing.
        Assert.Equal(cash, PrefsManager.PlayerTotalCash);
        floor.host.WatchAdAndClose();

        Assert.Equal(cash + floorCash, PrefsManager.PlayerTotalCash);
        Assert.Equal(energyAfter, PrefsManager.TotalEnergyToPlay);
        Assert.True(floor.RunUntilLeft(scene));
        Assert.Equal(BuildIndex.MainMenu, floor.host.ActiveScene);
    }

    [Fact]
    public void A_skip_closed_early_grants_nothing_and_one_watched_counts_the_lost_floor_as_completed()
    {
        using var floor = Ended(won: false, energy: 5);
        floor.host.Tap("Skip Level Button");
        floor.host.Ads.Close();
        Assert.Equal(1, PrefsManager.completedlevelNumber);

        // After the early close the same button has to work again, this time with the advert
        // watched in full.
        floor.host.Run(3);
        var scene = floor.host.World.ActiveScene;
        floor.host.Tap("Skip Level Button");
        floor.host.WatchAdAndClose();
        Assert.Equal(2, PrefsManager.completedlevelNumber);
        Assert.True(floor.RunUntilLeft(scene));
        Assert.Equal(BuildIndex.MainMenu, floor.host.ActiveScene);
    }

    [Theory]
    [InlineData(true, "Claim 2X Button", false)]
    [InlineData(false, "Skip Level Button", false)]
    [InlineData(true, "Claim 2X Button", true)]
    [InlineData(false, "Skip Level Button", true)]
    public void An_advert_that_fails_to_show_or_went_stale_unseen_gives_the_outcome_buttons_back_and_only_a_reported_failure_tells_the_player(bool won, string button, bool stale)
    {
        // The profile is altered after this returns, so the floor's own interstitial isn't
        // affected by it.
        using var floor = Ended(won, energy: 5);
        // Gone stale, the advert loaded a while ago is still believed there, but the network says neither shown nor failed.
        if (stale) floor.host.Ads.Profile.rewarded.readySeconds = 0.5;
        else floor.host.Ads.Profile.rewarded.showFailureRate = 1;
        int completed = PrefsManager.completedlevelNumber, cash = PrefsManager.PlayerTotalCash;

        floor.host.Tap(button);
        // A stale advert brings no answer, so the game has to wait out its own time limit, whereas
        // a reported failure is handled within one step.
        if (stale) floor.host.Run(AdsRespnseHandle.ShowAnswerSeconds + 0.1);
        else floor.host.Step();

        Assert.Null(floor.host.Find("Overlay"));
        // The silent case restores the buttons without a message, so there is no panel to close.
        if (stale) Assert.Null(floor.host.Find("RV Retry Panel"));
        else
        {
            Assert.Equal(AdsRespnseHandle.UnavailableText, Message(floor));
            floor.host.Tap("Close Retry Button");
        }
        // The failed advert is spent: a second tap waits for a fresh one instead of covering the screen again.
        floor.host.Tap(button);
        Assert.Null(floor.host.Find("Overlay"));
        Assert.Equal(AdsRespnseHandle.LoadingText, Message(floor));
        // Neither failure may change completed floors or cash.
        Assert.Equal((completed, cash), (PrefsManager.completedlevelNumber, PrefsManager.PlayerTotalCash));
        Assert.Empty(floor.host.Errors());
    }

    /// <summary>
    /// First throws when no such text exists, so a missing panel also fails the test.
    /// </summary>
    static string Message(SessionFloor floor) => floor.host.World.FindObjects<Engine.UI.Text>().First(t => t.name == "Message").text;
}
