using System.Diagnostics;
using TowerSweep.Desktop.Audio;
using TowerSweep.Desktop.Input;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Desktop.Rendering;
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine;
using TowerSweep.Game.Hosting;
using Debug = TowerSweep.Engine.Debug;

namespace TowerSweep.Desktop.Hosting;

/// <summary>
/// The game in its window: each frame measures real time (clamped, so a stall does not throw the world
/// forward), reads the mouse, fingers and keys, runs the shared frame loop, whose draw stage paints the
/// window, puts the notices over it, and presents; then it loads one font size a coming panel will want. Closing the window, a signal, the game asking to quit,
/// or the frame limit ends the run the same clean way.
/// </summary>
internal static class WindowedRun
{
    public const double MaxFrameSeconds = 0.1;
    /// <summary>The autoplay rests longer after a tap in the window, so a watcher sees what it pressed.</summary>
    const double WatchedTapPauseSeconds = 0.9;

    public static int Run(GameLoopOptions loopOptions, DeviceSimulation device, DesktopOptions options, string dataFolder, string? screenshot, RunTape tape)
    {
        // raylib writes its own F12 captures into the working directory, which is then left tidy.
        try
        {
            Directory.CreateDirectory(dataFolder);
            Directory.SetCurrentDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"window: cannot use the data folder '{dataFolder}' ({e.Message})");
        }

        using var signal = new QuitSignal();
        // The game boots (its data, class state, first scene) while the window and its GL context open:
        // neither needs the other, and the player waits for the longer of the two instead of both.
        var booting = Task.Run(() => GameLoop.Boot(loopOptions));
        var sheet = Task.Run(() => SpriteSheetCache.Load(loopOptions.PersistentFolder));
        var window = Window.Open(options.Width, options.Height, options.Fullscreen);
        // Its warm-up waits for the first picture: the hub shows sooner, and floors are a menu away.
        var graphics = window is null ? null : new SceneGraphics();
        var loop = booting.GetAwaiter().GetResult();
        if (window is null)
        {
            Console.Error.WriteLine("towersweep: no window could be opened (is there a display?); --headless runs without one");
            return 1;
        }

        var pressed = new PressedButtons();
        var renderer = new WindowRenderer(loop.World, pressed, graphics!, sheet.GetAwaiter().GetResult());
        var feed = new InputFeed(loop.World);
        var input = new InputReader(loop.World, feed, pressed);
        var notices = new NoticeOverlay(new TextPainter(renderer.Fonts));
        var focus = new FocusRing(loop.World);
        var frameTimes = new FrameTimeOverlay(loop.World);
        using var settings = new SettingsApplier(loopOptions.AudioBackend as Mixer, options.DisplayGiven || tape.Replaying, options.NoNetworkCheck);
        window.SyncScreenSize();
        device.Apply();
        using var fonts = new FontPreloader(loop.World, renderer.Fonts);
        tape.Attach(loop.World, feed, networkPinned: loopOptions.Network is not null);
        using var autoplay = AutoplayRun.Start(loop.World, feed, options.Autoplay, WatchedTapPauseSeconds);

        IRealClock clock = new StopwatchClock();
        double previous = clock.Seconds;
        int frame = 0, captures = 0;
        bool shot = false;
        while (!(window.CloseRequested || signal.Requested || loop.QuitRequested || tape.Finished))
        {
            // A replay's screen and input come from its recording.
            if (!tape.Replaying && window.SyncScreenSize()) device.Apply();
            double now = clock.Seconds;
            double dt = tape.FrameSeconds(Math.Min(now - previous, MaxFrameSeconds));
            previous = now;

            settings.Frame();
            if (!tape.Replaying) input.Read();
            autoplay?.Player.BeforeFrame();
            if (autoplay is { Over: true }) break;
            window.BeginFrame();
            loop.Frame(dt);
            focus.Draw();
            frameTimes.Frame(dt);
            notices.Draw();
            frame++;
            bool last = frame >= options.Frames;
            if (last && screenshot is not null) shot = ScreenshotWriter.Save(screenshot);
            if (input.ScreenshotRequested) ScreenshotWriter.SaveDated(dataFolder);
            window.EndFrame();
            if (frame == 1)
            {
                Debug.Log($"window: first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
                graphics!.WarmedUp();
            }
            fonts.Frame();
            if (window.BuiltInCaptureTaken) ScreenshotWriter.DiscardBuiltInCapture(captures++);
            if (last) break;
        }
        // Quit by other means: the frame just shown is the last one.
        if (screenshot is not null && !shot && frame > 0) ScreenshotWriter.Save(screenshot);

        loop.Dispose();
        input.Dispose();
        renderer.Dispose();
        window.Dispose();
        int taped = tape.Finish();
        int played = autoplay?.Finish() ?? 0;
        return taped != 0 ? taped : played;
    }
}
