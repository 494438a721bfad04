namespace TowerSweep.Engine.Replay;

/// <summary>One frame of a recording: its real frame time and its events, a slice of the recording's event list.</summary>
public readonly record struct RecordedFrame(double Seconds, int FirstEvent, int EventCount);
