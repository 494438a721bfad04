using System.Reflection;

namespace TowerSweep.Engine.Hosting;

/// <summary>
/// A world without a window, stepped with a fixed clock: what the engine's, the kit's and the game's tests
/// drive. Starting one resets the class-wide state of the engine and the given assemblies and captures the
/// debug log, so each run begins like a fresh process. One runner at a time.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    /// <param name="start">Builds the world, once class-wide state is fresh and the log is captured.</param>
    /// <param name="assemblies">The layers above the engine whose class-wide state is reset too.</param>
    public HeadlessRunner(Func<World> start, params Assembly[] assemblies)
    {
        ClassState.BeginRun(Log.Add, assemblies);
        World = start();
    }

    public World World { get; }

    /// <summary>The debug log lines of this run, in order.</summary>
    public List<string> Log { get; } = new();

    /// <summary>The real time of one frame: 1/60 s unless set.</summary>
    public double FrameTime { get; init; } = 1.0 / 60.0;

    /// <summary>Runs whole frames of the frame time.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Frame(FrameTime);
    }

    /// <summary>Runs whole frames until at least the given seconds of real time have passed.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-9);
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
            elapsed += FrameTime;
        }
        return true;
    }

    /// <summary>Ends the run without quit callbacks; a host that quits like the application quits the world first.</summary>
    public void Dispose() => World.Retire();
}
