/*
 * Names the way of acting in an NPCCharacteristics note, where an unset field reads No_Movement.
 */
namespace TowerSweep.Game.Session;

public enum NPCAction
{
    No_Movement = 0,
    Shoot_Moves = 1,
    Shoot_Move_Hide = 2,
    Move_Hide_Combat = 3,
    Shoots_Cover_Flanks = 4,
}
