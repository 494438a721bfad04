/*
 * Runs a fixed script against a real window and prints frame times to the console. Run boots the
 * game at the hub on a temporary data folder, steps some untimed frames, starts an asynchronous
 * scene load, and then keeps stepping through play. Frame advances game, fonts and window once and
 * hands back two durations, which Run collects in one list per phase. Report turns each list into
 * two printed lines.
 */
using System.Diagnostics;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Desktop.Rendering;
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;

namespace TowerSweep.Desktop.Bench;

/// <summary>
/// The process's first load of a real floor in the window: from the hub, the newsroom floor built in steps
/// across frames, then its first seconds of play with the enemies coming. Each frame is timed twice: update
/// plus draw submission, and the whole frame with presentation on this machine's renderer.
/// </summary>
internal static class FloorLoadBenchmark
{
    const int Floor = 3;
    const int HubFrames = 30;
    const double PlaySeconds = 8;
    /// <summary>
    /// Caps the loading loop: a load still unfinished after 600 frames stops being waited for, and
    /// the play phase starts anyway.
    /// </summary>
    const int GiveUpFrames = 600;

    public static void Run(Window window, Action<string>? log)
    {
        var folder = Directory.CreateTempSubdirectory("towersweep-bench-").FullName;
        try
        {
            var loop = GameLoop.Boot(new GameLoopOptions { DataFolder = folder, StartScene = BuildIndex.Hub, LogSink = log, AfterReset = SpriteAtlas.RegisterSizes });
            PrefsManager.levelNo = BuildIndex.FloorNumber(Floor);
            PrefsManager.GamplayTutorialFirstTime = 1;
            window.SyncScreenSize();
            var painter = new WindowRenderer(loop.World, new PressedButtons(), new SceneGraphics().WarmedUp(), SpriteSheetCache.Load(Application.PersistentDataPath));
            using var fonts = new FontPreloader(loop.World, painter.Fonts);
            // Both timings are discarded here, so the hub's own first frames don't count towards
            // the loading figures.
            for (int i = 0; i < HubFrames; i++) Frame(window, loop, fonts, out _, out _);

            var loading = new List<(double cpu, double presented)>();
            var op = SceneManager.LoadSceneAsync(Floor);
            // The load advances only as frames are stepped, so each pass both drives it and
            // records what that step cost.
            while (!op.isDone && loading.Count < GiveUpFrames)
            {
                Frame(window, loop, fonts, out double cpu, out double presented);
                loading.Add((cpu, presented));
            }
            var playing = new List<(double cpu, double presented)>();
            // Play is counted in simulated time: 8 s at 60 steps a second is 480 frames, however
            // long they really take.
            for (int i = 0; i < PlaySeconds * 60; i++)
            {
                Frame(window, loop, fonts, out double cpu, out double presented);
                playing.Add((cpu, presented));
            }

            Console.WriteLine($"floor {BuildIndex.FloorNumber(Floor)}, its first load in this process: {loading.Count} loading frames, then {PlaySeconds:0} s of play");
            Report("  loading", loading);
            Report("  playing", playing);
            loop.Dispose();
            painter.Dispose();
        }
        finally
        {
            // An IOException here is swallowed, so a folder that can't be deleted is left behind
            // without failing the run.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    // The font the window loads between frames is counted in the frame before it.
    static void Frame(Window window, GameLoop loop, FontPreloader fonts, out double cpu, out double presented)
    {
        long t0 = Stopwatch.GetTimestamp();
        window.BeginFrame();
        loop.Frame(1.0 / 60.0);
        fonts.Frame();
        long t1 = Stopwatch.GetTimestamp();
        window.EndFrame();
        long t2 = Stopwatch.GetTimestamp();
        cpu = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        // Measured from t0 as well, so it includes the cpu share: 5 ms of update and 9 ms in
        // EndFrame give 5 and 14.
        presented = Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds;
    }

    static void Report(string what, List<(double cpu, double presented)> frames)
    {
        var cpu = frames.Select(f => f.cpu).ToArray();
        var presented = frames.Select(f => f.presented).ToArray();
        Console.WriteLine($"{what}, update + draw submission: {FrameStats.Of(cpu)}, {cpu.Count(c => c > 16.0)} frames over 16 ms");
        Console.WriteLine($"{what}, presented: {FrameStats.Of(presented)}");
    }
}
