/*
 * Picks the kind of run from the options and gathers what it needs before handing over. Run sends
 * benchmarks and replays off early, and otherwise builds the game loop options from the command
 * line; Replay builds them from a recording instead. Both meet in Start, which opens the sound and
 * chooses the headless or the windowed loop. The int that comes back through these methods is the
 * status of the run.
 */
using Raylib_cs;
using TowerSweep.Desktop.Audio;
using TowerSweep.Desktop.Bench;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Replay;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Hosting;

/// <summary>Turns parsed options into a run: the window, the headless loop, or the benchmark.</summary>
public static class DesktopApp
{
    public static int Run(DesktopOptions options)
    {
        Action<string>? log = options.Verbose ? Console.Error.WriteLine : null;
        Debug.Sink = log;
        // raylib's own lines (window, graphics, sound device) only with --verbose.
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        // Leaves before a data folder is worked out or a tape is made, as the benchmark uses
        // neither.
        if (options.BenchFrames is { } benchFrames) return FrameBenchmark.Run(benchFrames, options.Width, options.Height, log);

        if (options.ReplayPath is { } replayPath) return Replay(options, replayPath, log);

        var dataFolder = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        var device = DeviceSimulation.From(options);
        // A recorded run reads the date from a clock of its own, started now and kept in the recording; so does
        // the headless autoplay, whose frames outrun the wall clock, so energy refills at the game's pace.
        DateTime? startTime = options.RecordPath is null && !(options.Headless && options.Autoplay is not null) ? null : DateTime.Now;
        // startTime cannot be null here, since a record path is one of the cases that set it. The
        // tape and the game share that one value, so the replay can start from the same date. The
        // fixed true stands for a picked floor, which holds because the command line refuses
        // --record with --test-scene.
        var tape = options.RecordPath is { } recordPath
            ? RunTape.Record(recordPath, new RunStart(new GameLoopOptions().Seed, startTime!.Value, options.Scene, true, options.Ads,
                device.Network, options.NoNetworkCheck, options.Notch, options.Width, options.Height), dataFolder)
            : RunTape.None;
        // A test scene becomes the sole entry of the scene list, so it has to start at index 0 and
        // does not count as a floor picked on the map.
        return Start(options, log, dataFolder, device, tape, new GameLoopOptions
        {
            DataFolder = dataFolder,
            StartScene = options.TestScene is null ? options.Scene : 0,
            StartSceneIsPickedFloor = options.TestScene is null,
            Scenes = options.TestScene is { } name ? [BuiltInScenes.Create(name)] : null,
            StartTime = startTime,
            LogSink = log,
            AfterReset = SpriteAtlas.RegisterSizes,
            Network = device.Network,
            AdsProfile = options.Ads,
            FreshProcess = true,
        });
    }

    /// <summary>
    /// Plays a recording on a folder that is deleted afterwards, so the player's own data folder is
    /// not used. A recording that cannot be read or is malformed prints its message and gives 1;
    /// other exceptions pass through.
    /// </summary>
    static int Replay(DesktopOptions options, string path, Action<string>? log)
    {
        Recording recording;
        RunStart start;
        string? dataFolder;
        try
        {
            recording = RecordingFile.Load(path);
            start = RunStart.Of(recording);
            dataFolder = RunStart.RestoreData(recording);
        }
        catch (Exception e) when (e is RecordingFormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"towersweep: {e.Message}");
            return 1;
        }
        // RestoreData may give no folder. The game then gets a null DataFolder, and a fresh path
        // in the temp folder, made unique by a GUID, serves for the files it writes.
        var scratch = dataFolder ?? Path.Combine(Path.GetTempPath(), "towersweep-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // What was recorded beats the command line: the size replaces --width and --height,
            // and the simulated device is switched off so that --notch and --offline have no say.
            // A recording with no pinned network gets a fixed reachable one, which keeps this
            // machine's connection out of the replay.
            return Start(options with { Width = start.Width, Height = start.Height, DisplayGiven = true }, log, scratch,
                new DeviceSimulation(Notch: false, Offline: false), RunTape.Replay(recording), new GameLoopOptions
                {
                    DataFolder = dataFolder,
                    PersistentDataFolder = scratch,
                    StartScene = start.Scene,
                    StartSceneIsPickedFloor = start.PickedFloor,
                    Seed = start.Seed,
                    StartTime = start.StartTime,
                    LogSink = log,
                    AfterReset = SpriteAtlas.RegisterSizes,
                    ScreenSize = (start.Width, start.Height),
                    Network = start.Network ?? NetworkReachability.ReachableViaLocalAreaNetwork,
                    AdsProfile = start.AdsProfile,
                    FreshProcess = true,
                });
        }
        finally
        {
            // Runs even when the replay throws. A folder that was never created or is still in use
            // raises an IOException, which is swallowed so that the run's own status is still
            // returned.
            try { Directory.Delete(scratch, recursive: true); }
            catch (IOException) { }
        }
    }

    static int Start(DesktopOptions options, Action<string>? log, string dataFolder, DeviceSimulation device, RunTape tape, GameLoopOptions loopOptions)
    {
        // Declared with using in this method, so the sound output outlasts the whole run that
        // plays through its mixer. A headless run opens none and gets a null backend.
        using var sound = options.Headless ? null : AudioOutput.Open(options.Verbose, log);
        loopOptions = loopOptions with { AudioBackend = sound?.Mixer };
        if (options.Headless) return HeadlessRun.Run(loopOptions, device, options.Frames, tape, options.Autoplay);

        // Made absolute before the run starts, so the picture goes to the folder the player
        // launched from.
        var screenshot = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath);
        return WindowedRun.Run(loopOptions, device, options, dataFolder, screenshot, tape);
    }
}
