namespace TowerSweep.Engine;

/// <summary>Returned by <see cref="World.BeginBuild"/>; disposing it wakes what was built.</summary>
public readonly struct BuildScope : IDisposable
{
    readonly World world;
    internal BuildScope(World world) { this.world = world; }
    public void Dispose() => world.EndBuild();
}
