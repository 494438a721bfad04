using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Prefs;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// The game without a window, stepped with a fixed clock: what tests and acceptance checks drive.
/// One host at a time; starting one resets every class-wide field of the engine, kit and game.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    readonly GameLoop loop;
    readonly List<string> log = new();
    bool disposed;

    GameHost(GameHostOptions options)
    {
        Options = options;
        scratchFolder = options.DataFolder is null ? NewScratchFolder() : null;
        loop = GameLoop.Boot(new GameLoopOptions
        {
            DataFolder = options.DataFolder,
            StartScene = options.StartScene,
            StartSceneIsPickedFloor = options.StartSceneIsPickedFloor,
            AssetsFolder = options.AssetsFolder,
            Scenes = options.Scenes,
            Seed = options.Seed,
            StartTime = options.StartTime,
            LogSink = log.Add,
            ExceptionPolicy = options.RethrowExceptions ? ExceptionPolicy.Rethrow : ExceptionPolicy.Log,
            PersistentDataFolder = scratchFolder,
            ScreenSize = options.ScreenSize,
            SafeArea = options.SafeArea,
            Network = options.NetworkReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
        });
    }

    public static GameHost Start(GameHostOptions? options = null) => new(options ?? new GameHostOptions());

    public GameHostOptions Options { get; }
    public World World => loop.World;
    public int ActiveScene => World.ActiveScene.buildIndex;
    public PreferenceStore Prefs => PlayerPrefs.Store;
    public IReadOnlyList<string> Log => log;
    public int Frame => Time.frameCount;

    /// <summary>The device's local date and time; setting it moves the clock there, and it runs on from there.</summary>
    public DateTime Now
    {
        get => LocalClock.Now;
        set => LocalClock.Set(value);
    }

    /// <summary>Runs whole frames of the configured frame time.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) loop.Frame(Options.FrameTime);
    }

    /// <summary>Runs whole frames until at least the given seconds of real time have passed.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Options.FrameTime - 1e-9);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds (checked before each frame); false when the time runs out.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        double elapsed = 0;
        while (!condition())
        {
            if (elapsed >= timeoutSeconds) return false;
            Step();
            elapsed += Options.FrameTime;
        }
        return true;
    }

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
        loop.Dispose();
        DeleteScratchFolder();
    }
}
