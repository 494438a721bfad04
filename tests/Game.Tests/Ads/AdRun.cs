/*
 * Starts a game host with a chosen advert profile and scene, and gives the advert tests short
 * paths to what they drive. Tests come in through Start, since the constructor is private. The
 * objects are looked up again on each access, so a reference that must outlast a scene change has
 * to be kept by the test.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Ads;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Ads;

/// <summary>A run with adverts: the hub (or a given scene), its surviving advert manager and the local network.</summary>
sealed class AdRun : IDisposable
{
    public readonly GameHost host;
    readonly TempFolder? ownFolder;

    AdRun(string profile, int scene, string? dataFolder)
    {
        // A folder is made here only when the caller passed none; a caller's own folder is left
        // for the caller to dispose.
        if (dataFolder is null) ownFolder = new TempFolder();
        host = GameHost.Start(new GameHostOptions { AdsProfile = profile, StartScene = scene, DataFolder = dataFolder ?? ownFolder!.Path });
    }

    public static AdRun Start(string profile = "normal", int scene = BuildIndex.Hub, string? dataFolder = null) => new(profile, scene, dataFolder);

    public AdsRespnseHandle Ads => host.FindObject<AdsRespnseHandle>()!;
    public MaxAdManager Adapter => host.FindObject<MaxAdManager>()!;
    public AdFormatProfile Interstitial => host.Ads.Profile.interstitial;
    public AdFormatProfile Rewarded => host.Ads.Profile.rewarded;

    public bool CardShown => host.Find("Ad Card") is not null;

    public string RetryMessage => host.World.FindObjects<Text>(includeInactive: true).First(t => t.name == "Message").text;

    public void WatchAndClose() => host.WatchAdAndClose();

    public void Dispose()
    {
        // The host goes first, so it has ended before the folder it was using is disposed.
        host.Dispose();
        ownFolder?.Dispose();
    }
}
