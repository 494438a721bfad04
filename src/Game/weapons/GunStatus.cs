namespace TowerSweep.Game.Weapons;

/// <summary>What the guns save file holds: one entry per catalogue gun, in catalogue order.</summary>
public class GunStatus
{
    public List<GunLockStatus> gunLockStatus = new();

    /// <summary>A record with an entry for each of the guns.</summary>
    public static GunStatus For(int guns)
    {
        var status = new GunStatus();
        for (int i = 0; i < guns; i++) status.gunLockStatus.Add(new GunLockStatus());
        return status;
    }
}
