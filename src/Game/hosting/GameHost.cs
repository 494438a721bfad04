using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Hosting;
using TowerSweep.Engine.Prefs;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// The game without a window, stepped with a fixed clock: what tests and acceptance checks drive.
/// One host at a time; starting one resets every class-wide field of the engine, kit and game.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    readonly HeadlessRunner runner;
    bool disposed;

    GameHost(GameHostOptions options)
    {
        Options = options;
        scratchFolder = options.DataFolder is null ? NewScratchFolder() : null;
        var loopOptions = new GameLoopOptions
        {
            DataFolder = options.DataFolder,
            StartScene = options.StartScene,
            StartSceneIsPickedFloor = options.StartSceneIsPickedFloor,
            AssetsFolder = options.AssetsFolder,
            Scenes = options.Scenes,
            Seed = options.Seed,
            StartTime = options.StartTime,
            ExceptionPolicy = options.RethrowExceptions ? ExceptionPolicy.Rethrow : ExceptionPolicy.Log,
            PersistentDataFolder = scratchFolder,
            ScreenSize = options.ScreenSize,
            SafeArea = options.SafeArea,
            AdsProfile = options.AdsProfile,
            AudioBackend = options.AudioBackend,
            Network = options.NetworkReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
        };
        var recording = options.Record ? StartOf(options).Begin(options.DataFolder) : null;
        runner = new HeadlessRunner(() => GameLoop.CreateWorld(loopOptions), GameLoop.Assemblies) { FrameTime = options.FrameTime };
        Input = new InputFeed(World);
        if (recording is not null) Input.Record(recording, pinNetworkToDevice: false);
    }

    public static GameHost Start(GameHostOptions? options = null) => new(options ?? new GameHostOptions());

    public GameHostOptions Options { get; }
    public World World => runner.World;
    public int ActiveScene => World.ActiveScene.buildIndex;
    public PreferenceStore Prefs => PlayerPrefs.Store;
    public IReadOnlyList<string> Log => runner.Log;
    public int Frame => Time.frameCount;

    /// <summary>Where the test's inputs go in, so a recording run keeps them.</summary>
    public InputFeed Input { get; }

    /// <summary>The device's local date and time; setting it moves the clock there, and it runs on from there.</summary>
    public DateTime Now
    {
        get => LocalClock.Now;
        set => LocalClock.Set(value);
    }

    /// <summary>Runs whole frames of the configured frame time.</summary>
    public void Step(int frames = 1) => runner.Step(frames);

    /// <summary>Runs whole frames until at least the given seconds of real time have passed.</summary>
    public void Run(double seconds) => runner.Run(seconds);

    /// <summary>Steps until the condition holds (checked before each frame); false when the time runs out.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 10) => runner.RunUntil(condition, timeoutSeconds);

    public GameObject? Find(string name) => World.Find(name);
    public GameObject? FindWithTag(string tag) => World.FindWithTag(tag);
    public List<GameObject> FindAllWithTag(string tag) => World.FindAllWithTag(tag);
    public T? FindObject<T>() where T : class => World.FindObject<T>();
    public List<T> FindObjects<T>() where T : class => World.FindObjects<T>();

    /// <summary>Quits like the application does: quit callbacks run and preferences reach the disk.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        World.Quit();
        runner.Dispose();
        DeleteScratchFolder();
    }
}
