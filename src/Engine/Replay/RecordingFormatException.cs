namespace TowerSweep.Engine.Replay;

/// <summary>A replay file that cannot be read; the message says where and why.</summary>
public sealed class RecordingFormatException(string message) : Exception(message);
