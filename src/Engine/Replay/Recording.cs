namespace TowerSweep.Engine.Replay;

/// <summary>
/// A run as it can be played again: how it started (named values and the data files the player had), every
/// frame's real time with the inputs handed over before it, and state hashes to compare against.
/// </summary>
public sealed class Recording
{
    readonly List<KeyValuePair<string, string>> properties = new();

    public IReadOnlyList<KeyValuePair<string, string>> Properties => properties;
    public List<(string name, byte[] contents)> Files { get; } = new();
    public List<RecordedFrame> Frames { get; } = new();
    public List<InputEvent> Events { get; } = new();
    public List<StateCheck> Checks { get; } = new();

    public string? this[string key]
    {
        get
        {
            foreach (var p in properties) if (p.Key == key) return p.Value;
            return null;
        }
        set
        {
            properties.RemoveAll(p => p.Key == key);
            if (value is not null) properties.Add(new(key, value));
        }
    }

    public ReadOnlySpan<InputEvent> EventsOf(in RecordedFrame frame) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Events).Slice(frame.FirstEvent, frame.EventCount);

    /// <summary>The real time the frames add up to.</summary>
    public double Seconds
    {
        get
        {
            double s = 0;
            foreach (var f in Frames) s += f.Seconds;
            return s;
        }
    }
}
