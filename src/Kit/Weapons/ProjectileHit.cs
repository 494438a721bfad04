using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Weapons;

/// <summary>Where a projectile struck: the point, the surface, the body part and character when it was one, and the shot's damage and shooter.</summary>
public readonly record struct ProjectileHit(
    Vector3 point, Vector3 normal, Vector3 direction, Collider collider, HitBox? hitBox, Health? health,
    float damage, GameObject? shooter, ShooterWeapon? weapon)
{
    public BodyPart? bodyPart => hitBox?.part;

    /// <summary>The hit as damage to the character.</summary>
    public Damage ToDamage() => new(damage, shooter, point, direction, bodyPart);
}
