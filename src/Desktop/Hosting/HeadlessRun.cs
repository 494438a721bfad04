using TowerSweep.Game.Autoplay;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Hosting;

/// <summary>The game with no window: fixed 1/60 s frames until the frame limit, the game quitting, a signal, or the autoplay's end.</summary>
internal static class HeadlessRun
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static int Run(GameLoopOptions options, DeviceSimulation device, int? frames, AutoplayGoal? autoplay)
    {
        using var signal = new QuitSignal();
        var loop = GameLoop.Boot(options);
        device.Apply();
        using var player = AutoplayRun.Start(loop.World, autoplay, new AutoplayOptions().TapPauseSeconds);
        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (signal.Requested || loop.QuitRequested) break;
            player?.Player.BeforeFrame();
            if (player is { Over: true }) break;
            loop.Frame(FrameSeconds);
        }
        loop.Dispose();
        return player?.Finish() ?? 0;
    }
}
