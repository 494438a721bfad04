/*
 * Sorts guns into kinds; a GunsData record with none set reads as AssaultRifle.
 */
namespace TowerSweep.Game.Weapons;

public enum GunsCategory
{
    AssaultRifle = 0,
    Pistols = 1,
    Shotgun = 2,
}
