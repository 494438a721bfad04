/*
 * Holds a routine for as long as the condition returns true.
 */
namespace TowerSweep.Engine.Routines;

public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => condition();
}
