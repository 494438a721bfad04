using TowerSweep.Engine.Routines;

namespace TowerSweep.Engine;

/// <summary>
/// A scene load in progress. While <see cref="allowSceneActivation"/> is false the load stops
/// at 0.9 and the old scene stays; once allowed it replaces the active scene.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal readonly List<Action> steps = new();
    internal int stepsDone;
    internal Scene? target;
    internal int buildIndex;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? completed;

    public override bool KeepWaiting => !isDone;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
