namespace TowerSweep.Engine.Routines;

/// <summary>Waits seconds of game time: stands still while the time scale is 0. Safe to cache and reuse.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
