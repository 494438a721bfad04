namespace TowerSweep.Engine.Cutscenes;

/// <summary>What an activation step leaves its object as when the director stops.</summary>
public enum ActivationAfterPlay
{
    LeaveAsIs,
    Active,
    Inactive,
    /// <summary>As it was when the director started playing.</summary>
    Revert,
}
