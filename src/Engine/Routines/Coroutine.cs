using System.Collections;

namespace TowerSweep.Engine.Routines;

/// <summary>Handle of a running timed routine; pass it to StopCoroutine or yield it to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly List<IEnumerator> stack = new(2);
    internal readonly Component owner;
    internal WaitKind wait;
    internal double until;
    internal int resumeFrame;
    internal CustomYieldInstruction? custom;
    internal Coroutine? awaited;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Add(routine);
    }

    public bool IsRunning { get; internal set; } = true;
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Custom,
    Routine,
}
