/*
 * Names the single ability an NPCCharacteristics note holds; combining 1 | 2 would read as
 * Follows_Player.
 */
namespace TowerSweep.Game.Session;

public enum NPCAbilities
{
    Shooting = 0,
    Shoot_Moves = 1,
    Shoots_Hides = 2,
    Follows_Player = 3,
    Close_Combat = 4,
}
