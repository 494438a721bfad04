using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Weapons;

/// <summary>
/// A shot in flight, owned by the world's <see cref="ProjectilePool"/>. Each frame it sweeps the stretch it
/// travels with a ray; the first thing struck goes to <see cref="ProjectileHitHandler.Current"/> and the
/// projectile returns to the pool, as it does once it has flown its range.
/// </summary>
public sealed class Projectile : Component
{
    internal ProjectilePool? pool;
    internal MeshRenderer? tracer;
    float speed;
    float left;
    float damage;
    int hitMask;
    bool pointBlank;
    GameObject? shooter;
    ShooterWeapon? weapon;

    public Vector3 Position { get; private set; }
    public Vector3 Direction { get; private set; }
    public bool InFlight => Enabled;

    internal void Launch(in ProjectileLaunch shot)
    {
        Position = shot.origin;
        Direction = shot.direction;
        speed = MathF.Max(1f, shot.speed);
        left = MathF.Max(0f, shot.range);
        damage = shot.damage;
        hitMask = shot.hitMask;
        pointBlank = shot.pointBlank;
        shooter = shot.shooter;
        weapon = shot.weapon;
        transform.SetPositionAndRotation(Position, MathX.LookRotation(Direction));
        Enabled = true;
        if (tracer is not null) tracer.Enabled = true;
    }

    public override void Update()
    {
        float step = MathF.Min(speed * Time.deltaTime, left);
        if (step > 0f && pool!.Sweep(Position, Direction, step, hitMask, shooter, !pointBlank, out var hit))
        {
            Position = hit.point;
            transform.Position = Position;
            var box = hit.collider!.GetComponent<HitBox>();
            var health = box?.health ?? hit.collider.GetComponentInParent<Health>();
            var struck = new ProjectileHit(hit.point, hit.normal, Direction, hit.collider, box, health, damage, shooter, weapon);
            Retire();
            ProjectileHitHandler.Current.OnHit(struck);
            return;
        }
        Position += Direction * step;
        left -= step;
        transform.Position = Position;
        if (left <= 0f) Retire();
    }

    internal void Retire()
    {
        if (!Enabled) return;
        Enabled = false;
        if (tracer is not null) tracer.Enabled = false;
        shooter = null;
        weapon = null;
        pool?.Return(this);
    }
}
