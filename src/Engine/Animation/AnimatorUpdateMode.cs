namespace TowerSweep.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still at time scale 0.</summary>
    Normal,
    /// <summary>Real time: screens that move while the game clock is stopped.</summary>
    UnscaledTime,
}
