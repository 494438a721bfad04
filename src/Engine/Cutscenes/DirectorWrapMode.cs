namespace TowerSweep.Engine.Cutscenes;

/// <summary>What a director does when its timeline reaches the end.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stop, as if <see cref="Director.Stop"/> were called.</summary>
    None,
    /// <summary>Keep the final moment applied until stopped or played again.</summary>
    Hold,
}
