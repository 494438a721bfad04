using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Hosting;

/// <summary>The game with no window: fixed 1/60 s frames (or a recording's) until the frame limit, the end of the replay, the game quitting, or a signal.</summary>
internal static class HeadlessRun
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static int Run(GameLoopOptions options, DeviceSimulation device, int? frames, RunTape tape)
    {
        using var signal = new QuitSignal();
        var loop = GameLoop.Boot(options);
        device.Apply();
        tape.Attach(loop.World, new InputFeed(loop.World), networkPinned: options.Network is not null);
        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (signal.Requested || loop.QuitRequested || tape.Finished) break;
            loop.Frame(tape.FrameSeconds(FrameSeconds));
        }
        loop.Dispose();
        return tape.Finish();
    }
}
