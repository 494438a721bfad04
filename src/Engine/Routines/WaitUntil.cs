/*
 * Holds a routine until the condition returns true, by negating its result.
 */
namespace TowerSweep.Engine.Routines;

public sealed class WaitUntil(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => !condition();
}
