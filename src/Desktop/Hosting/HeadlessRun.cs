using TowerSweep.Game.Autoplay;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Hosting;

/// <summary>The game with no window: fixed 1/60 s frames (or a recording's) until the frame limit, the end of the replay, the game quitting, a signal, or the autoplay's end.</summary>
internal static class HeadlessRun
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static int Run(GameLoopOptions options, DeviceSimulation device, int? frames, RunTape tape, AutoplayGoal? autoplay)
    {
        using var signal = new QuitSignal();
        var loop = GameLoop.Boot(options);
        device.Apply();
        var feed = new InputFeed(loop.World);
        tape.Attach(loop.World, feed, networkPinned: options.Network is not null);
        using var player = AutoplayRun.Start(loop.World, feed, autoplay, new AutoplayOptions().TapPauseSeconds);
        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (signal.Requested || loop.QuitRequested || tape.Finished) break;
            player?.Player.BeforeFrame();
            if (player is { Over: true }) break;
            loop.Frame(tape.FrameSeconds(FrameSeconds));
        }
        loop.Dispose();
        int taped = tape.Finish();
        int played = player?.Finish() ?? 0;
        return taped != 0 ? taped : played;
    }
}
