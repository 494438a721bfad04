using TowerSweep.Engine;
using TowerSweep.Engine.Replay;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Hosting;

/// <summary>
/// What a run records or replays, shared by the window and the headless loop: each frame's real time
/// comes from the recording when replaying, and the input feed listens when recording.
/// </summary>
internal sealed class RunTape
{
    readonly string? recordPath;
    readonly Recording? recording;
    readonly Recording? replay;
    readonly RunStart? replayStart;
    ReplayPlayer? player;

    RunTape(string? recordPath, Recording? recording, Recording? replay, RunStart? replayStart)
    {
        this.recordPath = recordPath;
        this.recording = recording;
        this.replay = replay;
        this.replayStart = replayStart;
    }

    public static RunTape None { get; } = new(null, null, null, null);

    /// <summary>A recording run: the start is written now, before the run opens the data folder.</summary>
    public static RunTape Record(string path, RunStart start, string dataFolder) => new(path, start.Begin(dataFolder), null, null);

    public static RunTape Replay(Recording replay) => new(null, null, replay, RunStart.Of(replay));

    public bool Replaying => replay is not null;
    public bool Finished => player?.Finished ?? false;

    /// <summary>Once the game has booted and the device is set up.</summary>
    public void Attach(World world, InputFeed feed, bool networkPinned)
    {
        if (recording is not null)
        {
            recording["ignore-network"] = CheckConnection.ignoreNetwork ? "yes" : "no";
            feed.Record(recording, pinNetworkToDevice: !networkPinned);
        }
        if (replay is not null)
        {
            CheckConnection.ignoreNetwork = replayStart!.IgnoreNetwork;
            player = new ReplayPlayer(world, replay, feed.Apply);
        }
    }

    /// <summary>The next frame's real time: the recording's when replaying, else the measured one.</summary>
    public double FrameSeconds(double measured) => player is null ? measured : player.NextFrame();

    /// <summary>Writes the recording or reports the replay; the exit status (1 when the replay parted from its recording).</summary>
    public int Finish()
    {
        if (recording is not null && recordPath is not null)
        {
            try
            {
                RecordingFile.Save(recording, recordPath);
                Console.Error.WriteLine($"towersweep: recorded {recording.Frames.Count} frames ({recording.Seconds:F1} s, {recording.Events.Count} inputs) to {recordPath}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"towersweep: cannot write the recording '{recordPath}': {e.Message}");
                return 1;
            }
        }
        if (player is null || replay is null) return 0;
        if (player.Divergence is { } d)
        {
            Console.Error.WriteLine($"towersweep: replay: {d}");
            return 1;
        }
        string played = player.Finished ? $"all {replay.Frames.Count} frames" : $"{player.FramesPlayed} of {replay.Frames.Count} frames (stopped early)";
        Console.WriteLine($"towersweep: replay: {played} played, {player.ChecksMatched} state checks agree with the recording");
        return 0;
    }
}
