namespace TowerSweep.Kit.Weapons;

/// <summary>What a shot sends off: where from, which way (unit), how fast and far, how hard it hits, who fired and what it may hit.</summary>
public readonly record struct ProjectileLaunch(
    Vector3 origin, Vector3 direction, float speed, float range, float damage, GameObject? shooter, ShooterWeapon? weapon, int hitMask = HitMasks.Shots);
