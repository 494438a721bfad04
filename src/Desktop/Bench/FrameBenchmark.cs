/*
 * Measures what a frame of the engine costs against drawing the same picture with bare raylib
 * calls, and prints the figures to standard output. Run opens one window, boots a game loop on the
 * benchmark scene and times its frames into arrays with one slot per measured frame. It then takes
 * the meshes, camera, light and interface as the last frame left them and hands them to
 * RawDrawLoop and RawUi, which are timed in the same way. The order matters: the raw pass has
 * nothing to draw until the engine pass has run, and the window has to outlive both.
 */
using System.Diagnostics;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Desktop.Rendering;
using TowerSweep.Desktop.Scenes;
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Bench;

/// <summary>
/// Times the first load of a real floor (<see cref="FloorLoadBenchmark"/>), then frames of the benchmark scene
/// in an unpaced window: CPU time of update plus draw submission (3D and interface), managed allocations, then
/// the raw loop over the last frame's meshes and interface, and prints both.
/// </summary>
internal static class FrameBenchmark
{
    /// <summary>
    /// Frames drawn in each pass before measuring starts. They get negative indices, so index 0 is
    /// the first one recorded.
    /// </summary>
    const int WarmUp = 60;

    /// <summary>
    /// Gives 1 when no window opens, else 0. The count of frames sizes the arrays and divides the
    /// allocation total, so it has to be at least 1; the command line's range for --bench-frames
    /// sees to that.
    /// </summary>
    public static int Run(int frames, int width, int height, Action<string>? log)
    {
        var window = Window.Open(width, height, fullscreen: false, paced: false);
        if (window is null)
        {
            Console.Error.WriteLine("towersweep: the benchmark needs a window and none could be opened (is there a display?)");
            return 1;
        }
        FloorLoadBenchmark.Run(window, log);
        var loop = GameLoop.Boot(new GameLoopOptions { Scenes = [new BenchmarkScene()], LogSink = log, AfterReset = SpriteAtlas.RegisterSizes });
        window.SyncScreenSize();
        var painter = new WindowRenderer(loop.World, new PressedButtons(), new SceneGraphics().WarmedUp(), SpriteSheetCache.Load(Application.PersistentDataPath));
        var renderer = painter.Scene;

        var cpu = new double[frames];
        var presented = new double[frames];
        var ui = new double[frames];
        long allocated = 0;
        // With 300 frames f runs from -60 to 299: 360 frames are drawn, and the first 60 skip the
        // lines that store results.
        for (int f = -WarmUp; f < frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            window.BeginFrame();
            loop.Frame(1.0 / 60.0);
            // Read before EndFrame, as is t1, so the CPU time and the allocations leave out
            // presenting; t2 adds it for the presented figure.
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            long t1 = Stopwatch.GetTimestamp();
            window.EndFrame();
            long t2 = Stopwatch.GetTimestamp();
            if (f < 0) continue;
            cpu[f] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            presented[f] = Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds;
            ui[f] = painter.LastInterfaceTime.TotalMilliseconds;
            allocated += a1 - a0;
        }

        var items = renderer.LastFrame.ToArray();
        int drawCalls = renderer.DrawCalls;
        var registry = RenderRegistry.Of(loop.World);
        var sun = registry.Sun!;
        var ambient = RenderSettings.ambientLight;
        using var rawUi = new RawUi(UISystem.For(loop.World), painter.Atlas, painter.Fonts);
        // The sun's colour is scaled by its intensity and its direction normalised and converted
        // here, once, so none of that work falls inside the raw timings.
        var raw = new RawDrawLoop(renderer, items, renderer.LastCamera,
            Handedness.ToRaylib(Vector3.Normalize(sun.Direction)),
            new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity,
            new Vector3(ambient.r, ambient.g, ambient.b), rawUi);
        var rawCpu = new double[frames];
        var rawPresented = new double[frames];
        var rawUiTimes = new double[frames];
        for (int f = -WarmUp; f < frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            window.BeginFrame();
            raw.Submit();
            long t1 = Stopwatch.GetTimestamp();
            window.EndFrame();
            long t2 = Stopwatch.GetTimestamp();
            if (f < 0) continue;
            rawCpu[f] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            rawPresented[f] = Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds;
            rawUiTimes[f] = raw.LastInterfaceTime.TotalMilliseconds;
        }

        var ours = FrameStats.Of(cpu);
        var bare = FrameStats.Of(rawCpu);
        Console.WriteLine($"benchmark: {BenchmarkScene.Primitives} primitives and {BenchmarkScene.Bodies} character bodies, {registry.Renderers.Count} renderers, "
            + $"{items.Length} meshes drawn in {drawCalls} draw calls, {painter.Interface.LastCount} UI graphics ({BenchmarkHud.Texts} texts), "
            + $"{width}x{height}, {frames} frames after {WarmUp} warm-up");
        Console.WriteLine($"engine frame, update + draw submission: {ours}");
        Console.WriteLine($"  of which the interface: {FrameStats.Of(ui)}");
        Console.WriteLine($"engine frame, presented: {FrameStats.Of(presented)}");
        // The cast comes before the division, so 150 bytes over 300 frames prints as 0.5 rather
        // than 0.
        Console.WriteLine($"managed allocations: {(double)allocated / frames:F1} B per frame");
        Console.WriteLine($"raw raylib, DrawMesh loop over the same meshes and matrices, then {rawUi.Count} DrawTexturePro/DrawTextEx calls: {bare}");
        Console.WriteLine($"  of which the interface: {FrameStats.Of(rawUiTimes)}");
        Console.WriteLine($"raw raylib, presented: {FrameStats.Of(rawPresented)}");
        Console.WriteLine($"ratio engine / raw (mean submission): {ours.Mean / bare.Mean:F2} (goal 1.30 or less)");

        // The window goes last because the loop and the painter were set up on top of it. rawUi is
        // released later still, when the method returns, which works because it frees just its own
        // text memory and needs no window.
        loop.Dispose();
        painter.Dispose();
        window.Dispose();
        return 0;
    }
}
