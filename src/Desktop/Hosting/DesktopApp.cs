using Raylib_cs;
using TowerSweep.Desktop.Audio;
using TowerSweep.Desktop.Bench;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Engine;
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
        if (options.BenchFrames is { } benchFrames) return FrameBenchmark.Run(benchFrames, options.Width, options.Height, log);

        using var sound = options.Headless ? null : AudioOutput.Open(options.Verbose);
        var dataFolder = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        var device = DeviceSimulation.From(options);
        var loopOptions = new GameLoopOptions
        {
            DataFolder = dataFolder,
            StartScene = options.TestScene is null ? options.Scene : 0,
            StartSceneIsPickedFloor = options.TestScene is null,
            Scenes = options.TestScene is { } name ? [BuiltInScenes.Create(name)] : null,
            LogSink = log,
            AudioBackend = sound?.Mixer,
            AfterReset = SpriteAtlas.RegisterSizes,
            Network = device.Network,
            AdsProfile = options.Ads,
            // Headless frames outrun the wall clock: the device's clock follows the frames, so energy refills as it would in play.
            StartTime = options.Headless && options.Autoplay is not null ? DateTime.Now : null,
        };
        if (options.Headless) return HeadlessRun.Run(loopOptions, device, options.Frames, options.Autoplay);

        var screenshot = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath);
        return WindowedRun.Run(loopOptions, device, options, dataFolder, screenshot);
    }
}
