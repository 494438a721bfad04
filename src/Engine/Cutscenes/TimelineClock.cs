namespace TowerSweep.Engine.Cutscenes;

public enum TimelineClock
{
    /// <summary>Game time: the cutscene stands still at time scale 0.</summary>
    Game,
    /// <summary>Real time: the cutscene runs on while the game clock is stopped.</summary>
    Real,
}
