namespace TowerSweep.Engine.Replay;

/// <summary>The world's state hash after a frame (counted from 0), taken once every second of real time.</summary>
public readonly record struct StateCheck(int Frame, ulong Hash);
