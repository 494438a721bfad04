/*
 * Checks where an interstitial may interrupt a visit to the shop. The tests open the shop from the
 * menu, leave it by a button and look at what the network shows: nothing on a purchase, one advert
 * on leaving and none again when the floor starts. An advert gone stale must not leave the menu
 * blocked.
 */
using TowerSweep.Engine.Ads;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Map;
using TowerSweep.Game.Tests.Weapons;

namespace TowerSweep.Game.Tests.Ads;

public class ShopAdvertTests
{
    [Theory]
    [InlineData("Equip Button")]
    [InlineData("Back Button")]
    public void A_due_interstitial_never_comes_with_a_purchase_but_with_leaving_the_shop_and_the_floor_s_start_does_not_repeat_it(string leaveBy)
    {
        using var data = new TempFolder();
        using var host = Menu.Open(() =>
        {
            PrefsManager.PlayerTotalCash = 5000;
            PrefsManager.SetAreaLevelsCompleted(0, 1);
        }, options: new GameHostOptions { AdsProfile = "normal", DataFolder = data.Path });
        int interstitials = 0;
        // Counts from the network's own event, filtered by format, so an advert that comes and
        // goes between two assertions is still seen.
        host.Ads.ShowStarted += showing => interstitials += showing.Format == AdFormat.Interstitial ? 1 : 0;
        host.Run(3);

        host.Open();
        host.Tap("Hornet Entry");
        host.Tap("Buy Button");
        host.Step();
        // The purchase has had a step to bring up an advert, although one was due.
        Assert.Equal(0, interstitials);
        host.Tap(leaveBy);
        host.Step();
        Assert.Equal(1, interstitials);
        host.WatchAdAndClose();
        // Lets the panel finish sliding before the next input.
        host.Run(Menu.PanelSlideSeconds);

        Assert.True(host.Play(2));
        host.Run(3);
        Assert.Equal(1, interstitials);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void An_interstitial_gone_stale_unseen_at_a_break_shows_nothing_and_leaves_every_button_free()
    {
        using var data = new TempFolder();
        using var host = Menu.Open(options: new GameHostOptions { AdsProfile = "stale", DataFolder = data.Path });
        host.Run(8);

        host.Open();
        host.Tap("Back Button");
        // Waits out the time allowed for a show to be answered, plus a margin.
        host.Run(AdsRespnseHandle.ShowAnswerSeconds + 0.1);

        Assert.Null(host.Ads.Showing);
        Assert.Null(host.Find("RV Retry Panel"));
        // The tap shows that the menu takes input again after the unanswered advert.
        host.Tap("Guns Button");
        host.Ui();
    }
}
