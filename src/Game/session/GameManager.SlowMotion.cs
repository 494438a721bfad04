using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Routines;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    /// <summary>Time scale of the slow motion after an enemy's death.</summary>
    public float timeScale = 0.6f;
    /// <summary>Length of the slow motion, in seconds of real time.</summary>
    public float slowMowTakesTime = 1f;

    /// <summary>Slows the game clock for a moment after an enemy's death; never while paused.</summary>
    public void SlowMowEffet(bool slowMow)
    {
        if (isPaused) return;
        Time.timeScale = timeScale;
        Time.fixedDeltaTime = timeScale * Time.DefaultFixedDeltaTime;
        StartCoroutine(ResetTimer());
    }

    /// <summary>
    /// Ends the slow motion after real time, so it lasts the same second whatever the scale. A pause,
    /// a lost floor or a cutscene that stopped the clock meanwhile keeps its own time scale.
    /// </summary>
    public IEnumerator ResetTimer()
    {
        yield return new WaitForSecondsRealtime(slowMowTakesTime);
        Time.fixedDeltaTime = Time.DefaultFixedDeltaTime;
        if (!isPaused && Time.timeScale == timeScale) Time.timeScale = 1f;
    }
}
