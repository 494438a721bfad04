using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Routines;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// Runs a hidden screen's delayed steps on game time. A hidden object's own delayed calls do not run, so the
/// screen asks this one, which sits on an object that stays shown.
/// </summary>
public class HiddenScreenTimer : Component
{
    public void After(float seconds, Action step) => StartCoroutine(Wait(seconds, step));

    static IEnumerator Wait(float seconds, Action step)
    {
        yield return new WaitForSeconds(seconds);
        step();
    }
}
