namespace TowerSweep.Engine.Replay;

/// <summary>
/// Plays a recording into a world started as it was: before each frame the host asks for the next
/// frame's real time, and that frame's inputs go through <c>apply</c> first; after each frame that was
/// hashed when recorded the world is hashed again, and the first difference is kept.
/// </summary>
public sealed class ReplayPlayer
{
    readonly World world;
    readonly Recording recording;
    readonly Action<InputEvent> apply;
    int next;
    int current = -1;
    int check;

    public ReplayPlayer(World world, Recording recording, Action<InputEvent> apply)
    {
        this.world = world;
        this.recording = recording;
        this.apply = apply;
        world.AddStage(FrameStage.Flush, Check);
    }

    public bool Finished => next >= recording.Frames.Count;
    public int FramesPlayed => next;
    public int ChecksMatched { get; private set; }

    /// <summary>The first frame whose state differs from the recording's, or null while all agree.</summary>
    public ReplayDivergence? Divergence { get; private set; }

    /// <summary>Hands over the next frame's inputs and returns its real time.</summary>
    public double NextFrame()
    {
        var frame = recording.Frames[next];
        foreach (var e in recording.EventsOf(frame)) apply(e);
        current = next++;
        return frame.Seconds;
    }

    void Check()
    {
        var checks = recording.Checks;
        while (check < checks.Count && checks[check].Frame < current) check++;
        if (check >= checks.Count || checks[check].Frame != current) return;
        ulong expected = checks[check++].Hash, actual = WorldHash.Of(world);
        if (actual == expected) ChecksMatched++;
        else Divergence ??= new ReplayDivergence(current, Time.realTimeExact, expected, actual);
    }
}
