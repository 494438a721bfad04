using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Ads;
using TowerSweep.Engine.Analytics;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Prefs;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Core;
using TowerSweep.Game.Map;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// One run of the game: resets class-wide state, opens the preferences, builds the world with the
/// build list and loads the start scene. The window drives it frame by frame; the headless host builds
/// the same world through its runner.
/// </summary>
public sealed class GameLoop : IDisposable
{
    GameLoop(World world) { World = world; }

    public World World { get; }

    /// <summary>The layers above the engine whose class-wide state a run resets.</summary>
    internal static readonly System.Reflection.Assembly[] Assemblies = [typeof(GameLoop).Assembly, KitAssembly.Value];

    public static GameLoop Boot(GameLoopOptions options)
    {
        if (options.FreshProcess) ClassState.BeginFirstRun(options.LogSink, Assemblies);
        else ClassState.BeginRun(options.LogSink, Assemblies);
        SoundPreparation.Begin();
        Json.Prepare([.. SessionContent.RecordTypes.Select(r => r.type), typeof(AdsConfiguration)]);
        return new GameLoop(CreateWorld(options));
    }

    /// <summary>The run's world once class-wide state is fresh; the headless host resets through its runner first.</summary>
    internal static World CreateWorld(GameLoopOptions options)
    {
        KitInfo.Register();
        GameTags.Register();
        RandomSource.InitState(options.Seed);
        if (options.StartTime is { } t) LocalClock.Set(t);
        SetUpDevice(options);
        options.AfterReset?.Invoke();

        var world = new World(options.Scenes ?? BuildList.Create()) { ExceptionPolicy = options.ExceptionPolicy };
        if (options.AudioBackend is not null) AudioSystem.Of(world).Backend = options.AudioBackend;
        var catalog = AssetCatalog.Of(world);
        SessionContent.Register(catalog);
        var assets = options.AssetsFolder ?? AssetCatalog.DefaultFolder;
        if (options.AssetsFolder is not null || Directory.Exists(assets)) catalog.StartReadingJsonFolder(assets);
        // Read beside the first scene's build, and taken up when the scene places the advert manager.
        if (options.AdsProfile is { } profile)
            AdsConfiguration.BeginLoad(assets, options.DataFolder ?? options.PersistentDataFolder, ads => LocalAdNetwork.Of(world).Profile = ads.Profile(profile));
        AnalyticsService.Of(world);
        PlayerPrefs.Store = options.DataFolder is null ? new PreferenceStore() : PreferenceStore.Open(options.DataFolder);
        world.AddStage(FrameStage.Flush, () => PlayerPrefs.Store.Flush());
        int start = options.StartScene;
        GameManager.floorStartedDirectly = start is >= BuildIndex.FirstFloor and <= BuildIndex.LastFloor;
        if (options.StartSceneIsPickedFloor && GameManager.floorStartedDirectly)
            start = FloorShortcut.Play(BuildIndex.FloorNumber(start));
        world.LoadNow(start);
        // A scene without the advert manager still hands the network its profile.
        _ = AdsConfiguration.Loaded;
        // The records were parsed while the first scene was built; a damaged file is reported as the run begins.
        catalog.FinishReading();
        return world;
    }

    static void SetUpDevice(GameLoopOptions options)
    {
        if (options.ScreenSize is { } size) Screen.SetSize(size.width, size.height);
        if (options.Notch is { } notch) Screen.SimulateNotch(notch);
        if (options.SafeArea is { } area) Screen.SafeArea = area;
        Network.Override = options.Network;
        Application.PersistentDataPath = options.PersistentFolder;
    }

    public void Frame(double realFrameSeconds) => World.Frame(realFrameSeconds);

    public bool QuitRequested => World.QuitRequested;

    /// <summary>Runs the quit callbacks and writes what is left to disk.</summary>
    public void Dispose()
    {
        World.Quit();
        World.Retire();
    }
}
