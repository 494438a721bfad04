/*
 * Names character temperaments by explicit numbers, so reordering the members changes no value.
 */
namespace TowerSweep.Game.Session;

public enum NPCPersonalities
{
    Agressive = 0,
    Dominant = 1,
    Cover_Usage = 2,
    Aggressive_Dominant = 3,
    Devoted = 4,
}
