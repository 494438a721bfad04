namespace TowerSweep.Kit.Weapons;

/// <summary>
/// What a shot sends off: where from, which way (unit), how fast and far, how hard it hits, who fired and
/// what it may hit. A point-blank shot starts inside its shooter's reach and strikes the movement capsule
/// of a character pressed against the barrel, not only its body parts.
/// </summary>
public readonly record struct ProjectileLaunch(
    Vector3 origin, Vector3 direction, float speed, float range, float damage, GameObject? shooter, ShooterWeapon? weapon,
    int hitMask = HitMasks.Shots, bool pointBlank = false);
