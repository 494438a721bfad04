namespace TowerSweep.Game.Session;

/// <summary>Which kind of gun point an enemy's skill entry arms; gun points carry the value name in their own.</summary>
public enum NPCGun
{
    Pistol = 0,
    Rifle = 1,
    ShotGun = 2,
    Melee = 3,
}
