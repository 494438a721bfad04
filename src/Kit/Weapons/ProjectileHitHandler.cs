using TowerSweep.Engine.Physics;

namespace TowerSweep.Kit.Weapons;

/// <summary>
/// What a projectile does when it strikes. The kit's handler damages the character hit and pushes loose
/// bodies; a game replaces it with its own subclass through <see cref="Current"/> to add rules
/// (recording the hit point, head shots) and calls the base for the ordinary damage.
/// </summary>
public class ProjectileHitHandler
{
    static ProjectileHitHandler current = new();

    /// <summary>The handler every projectile calls; setting null puts the kit's own back.</summary>
    public static ProjectileHitHandler Current
    {
        get => current;
        set => current = value ?? new ProjectileHitHandler();
    }

    /// <summary>Impulse given to a loose rigid body struck by a shot.</summary>
    public float pushImpulse = 2f;

    public virtual void OnHit(in ProjectileHit hit)
    {
        if (hit.health is { } health)
        {
            health.TakeDamage(hit.ToDamage());
            return;
        }
        if (hit.collider.attachedRigidbody is { isKinematic: false } body)
            body.AddForceAtPosition(hit.direction * pushImpulse, hit.point, ForceMode.Impulse);
    }
}
