namespace TowerSweep.Engine.Replay;

/// <summary>Where a replay first stood in another state than its recording: the frame (from 0) and its real time.</summary>
public sealed record ReplayDivergence(int Frame, double Seconds, ulong Expected, ulong Actual)
{
    public override string ToString() =>
        $"the state differs from the recording at frame {Frame} ({Seconds:F2} s): hash {Actual:x16}, recorded {Expected:x16}";
}
