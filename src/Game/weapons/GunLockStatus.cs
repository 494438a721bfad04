namespace TowerSweep.Game.Weapons;

/// <summary>One gun's saved state, in the order the save file writes it.</summary>
public class GunLockStatus
{
    public int gunLevel;
    public int gunIndex;
    public bool gunBought;
    public bool gunLocked;
    public bool isGunEquipped;
}
