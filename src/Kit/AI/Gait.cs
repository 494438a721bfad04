/*
 * Selects which MovementSpeeds value applies, unless crouching overrides the choice.
 */
namespace TowerSweep.Kit.AI;

public enum Gait
{
    Walk,
    Run,
    Sprint,
}
