namespace TowerSweep.Engine;

/// <summary>Returned by <see cref="World.BeginBuild"/>; disposing it wakes what was built.</summary>
public readonly struct BuildScope : IDisposable
{
    readonly ComponentLifecycle lifecycle;
    internal BuildScope(ComponentLifecycle lifecycle) { this.lifecycle = lifecycle; }
    public void Dispose() => lifecycle.EndBuild();
}
