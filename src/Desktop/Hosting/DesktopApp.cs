using TowerSweep.Desktop.Bench;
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
        if (options.BenchFrames is { } benchFrames) return FrameBenchmark.Run(benchFrames, options.Width, options.Height, log);

        var dataFolder = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        var loopOptions = new GameLoopOptions
        {
            DataFolder = dataFolder,
            StartScene = options.TestScene is null ? options.Scene : 0,
            Scenes = options.TestScene is { } name ? [BuiltInScenes.Create(name)] : null,
            LogSink = log,
        };
        var device = DeviceSimulation.From(options);
        if (options.Headless) return HeadlessRun.Run(loopOptions, device, options.Frames);

        var screenshot = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath);
        return WindowedRun.Run(loopOptions, device, options, dataFolder, screenshot);
    }
}
