namespace TowerSweep.Kit.Content;

/// <summary>The gun silhouettes the kit builds.</summary>
public enum GunShape
{
    Pistol,
    Rifle,
    ShotGun,
}
