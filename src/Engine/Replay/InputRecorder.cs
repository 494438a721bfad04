namespace TowerSweep.Engine.Replay;

/// <summary>
/// Writes a run into a <see cref="Recording"/> as it plays: the inputs handed over since the last frame
/// are sealed into each frame with its real time at the frame's input stage, and once every second of
/// real time the world's hash is kept at the end of the frame.
/// </summary>
public sealed class InputRecorder
{
    readonly World world;
    int firstEvent;
    long lastSecond;

    public InputRecorder(World world, Recording recording)
    {
        this.world = world;
        Recording = recording;
        lastSecond = (long)Math.Floor(Time.realTimeExact);
        world.AddStage(FrameStage.Input, Seal);
        world.AddStage(FrameStage.Flush, Check);
    }

    public Recording Recording { get; }

    public void Add(in InputEvent e) => Recording.Events.Add(e);

    void Seal()
    {
        Recording.Frames.Add(new RecordedFrame(Time.unscaledDeltaTimeExact, firstEvent, Recording.Events.Count - firstEvent));
        firstEvent = Recording.Events.Count;
    }

    void Check()
    {
        long second = (long)Math.Floor(Time.realTimeExact);
        if (second == lastSecond) return;
        lastSecond = second;
        Recording.Checks.Add(new StateCheck(Recording.Frames.Count - 1, WorldHash.Of(world)));
    }
}
