namespace TowerSweep.Engine.Input;

/// <summary>What a finger or the mouse did: went down, moved while held, or lifted.</summary>
public enum PointerPhase
{
    Down,
    Drag,
    Up,
}
