/*
 * Checks which advert configuration a run ends up with, by writing the file into a data folder
 * before the host starts. A valid file overrides the built-in values, a damaged one falls back to
 * them with a single log line, and one without ad units leaves adverts unavailable but the game
 * running.
 */
using TowerSweep.Engine.Ads;
using TowerSweep.Game.Ads;

namespace TowerSweep.Game.Tests.Ads;

public class ConfigurationTests
{
    [Fact]
    public void A_configuration_in_the_data_folder_wins_and_a_damaged_one_gives_one_line_and_the_built_in_network()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(AdsConfiguration.FileName), """{ "profiles": { "normal": { "rewarded": { "networkName": "Own Net", "fillRate": 1 } } } }""");
        using (var run = AdRun.Start(dataFolder: data.Path))
            Assert.Equal("Own Net", run.Rewarded.networkName);

        // The array and the objects around it are never closed, so parsing fails as a whole and no
        // part of the file can apply.
        File.WriteAllText(data.File(AdsConfiguration.FileName), """{ "profiles": { "normal": [ """);
        using var damaged = AdRun.Start(dataFolder: data.Path);
        damaged.host.Run(3);
        Assert.Single(damaged.host.Log, l => l.Contains(AdsConfiguration.FileName) && l.Contains("built-in advert configuration"));
        Assert.Equal(AdNetworkProfile.BuiltIn().rewarded.networkName, damaged.Rewarded.networkName);
        // Falling back must leave a working network, not just the right name.
        Assert.True(damaged.Ads.isRewardedAdLoaded);
    }

    [Fact]
    public void Without_ad_units_adverts_are_unavailable_and_a_rewarded_button_ends_in_the_retry_offer()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(AdsConfiguration.FileName), """{ "ids": { "platformBasedIDs": [] } }""");
        using var run = AdRun.Start(dataFolder: data.Path);
        run.host.Run(3);
        Assert.Contains(run.host.Log, l => l.Contains("No platformBasedIDs entry"));

        run.Ads.ShowRewardedAd();
        // Just past the five-second wait, when the loading text gives way to the retry offer.
        run.host.Run(5.1);
        Assert.Equal(AdsRespnseHandle.UnavailableText, run.RetryMessage);
        Assert.False(run.CardShown);
    }
}
