namespace TowerSweep.Engine.Routines;

/// <summary>A wait checked once per frame until <see cref="KeepWaiting"/> turns false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
