using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Hosting;

/// <summary>The game with no window: fixed 1/60 s frames until the frame limit, the game quitting, or a signal.</summary>
internal static class HeadlessRun
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static int Run(GameLoopOptions options, DeviceSimulation device, int? frames)
    {
        using var signal = new QuitSignal();
        var loop = GameLoop.Boot(options);
        device.Apply();
        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (signal.Requested || loop.QuitRequested) break;
            loop.Frame(FrameSeconds);
        }
        loop.Dispose();
        return 0;
    }
}
