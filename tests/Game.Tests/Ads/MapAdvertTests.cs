/*
 * Plays the map's energy advert through its four endings: watched, never filled, gone stale and
 * failed to show. OutOfEnergy opens the menu with no energy, and each test then taps the reward
 * button and checks the energy total and that the map overlay is gone. The overlay matters because
 * the map would stay blocked if it outlived the advert.
 */
using TowerSweep.Game.Content;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Map;

namespace TowerSweep.Game.Tests.Ads;

public class MapAdvertTests
{
    static GameHost OutOfEnergy(string adsProfile, TempFolder data) => Menu.Open(() =>
    {
        // Zero energy is stamped with the current time, so regeneration has no elapsed time to pay
        // out and a unit gained must come from the advert.
        PrefsManager.TotalEnergyToPlay = 0;
        EnergyManager.StampNow();
    }, options: new GameHostOptions { AdsProfile = adsProfile, DataFolder = data.Path });

    [Theory]
    [InlineData("normal", 1)]
    [InlineData("none", 0)]
    public void The_map_s_energy_advert_adds_a_unit_once_watched_and_nothing_when_none_fills(string profile, int energyAfter)
    {
        using var data = new TempFolder();
        using var host = OutOfEnergy(profile, data);
        host.Run(3);

        host.Tap("Energy Reward Button");
        if (profile == "normal") host.WatchAdAndClose();
        else
        {
            host.Run(5.1);
            Assert.Equal(Game.Ads.AdsRespnseHandle.UnavailableText, Message(host));
        }
        host.Step();

        Assert.Equal(energyAfter, PrefsManager.TotalEnergyToPlay);
        Assert.Null(host.Find("Map Overlay BG"));
    }

    [Fact]
    public void A_map_energy_advert_gone_stale_unseen_ends_quietly_and_leaves_the_map_usable()
    {
        using var data = new TempFolder();
        using var host = OutOfEnergy("stale", data);
        // Long enough under this profile for an advert to load and then go stale before the button
        // is tapped.
        host.Run(8);

        host.Tap("Energy Reward Button");
        Assert.NotNull(host.Find("Map Overlay BG"));
        // Runs a tenth of a second past the time allowed for a show to be answered, after which
        // the silent advert is given up.
        host.Run(Game.Ads.AdsRespnseHandle.ShowAnswerSeconds + 0.1);

        Assert.Null(host.Find("Map Overlay BG"));
        Assert.Null(host.Find("RV Retry Panel"));
        host.Tap("Select Area Button");
        Assert.Equal(0, PrefsManager.TotalEnergyToPlay);
    }

    [Fact]
    public void A_map_energy_advert_that_fails_to_show_leaves_the_map_usable()
    {
        using var data = new TempFolder();
        using var host = OutOfEnergy("normal", data);
        host.Run(3);
        // Set only after the advert has had time to load, so it is the show that fails and not the
        // load.
        host.Ads.Profile.rewarded.showFailureRate = 1;

        host.Tap("Energy Reward Button");
        host.Step();

        Assert.Null(host.Find("Map Overlay BG"));
        Assert.NotNull(host.Find("RV Retry Panel"));
        Assert.Equal(0, PrefsManager.TotalEnergyToPlay);
    }

    static string Message(GameHost host) => host.World.FindObjects<Engine.UI.Text>().First(t => t.name == "Message").text;
}
