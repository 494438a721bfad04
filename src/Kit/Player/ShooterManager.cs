using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Player;

/// <summary>
/// The player's shooter manager: the right-hand weapon, reloading and spare ammunition (from
/// <see cref="ShooterBase"/>), and a lock-on switch that keeps the nearest visible foe in front as the target.
/// </summary>
public class ShooterManager : ShooterBase
{
    const float RetargetSeconds = 0.2f;

    readonly RaycastHit[] sightBuffer = new RaycastHit[8];
    float retargetIn;

    /// <summary>While set, <see cref="LockedTarget"/> follows the nearest visible foe within range and angle.</summary>
    public bool lockOn;
    public float lockOnRange = 30f;
    /// <summary>Largest angle in degrees between the character's facing and a target it locks on.</summary>
    public float lockOnAngle = 35f;

    public Health? LockedTarget { get; private set; }

    public override void Update()
    {
        if (!lockOn || IsDead)
        {
            LockedTarget = null;
            return;
        }
        if (LockedTarget is { isDead: true } || LockedTarget == null) LockedTarget = null;
        retargetIn -= Time.deltaTime;
        if (retargetIn > 0f) return;
        retargetIn = RetargetSeconds;
        LockedTarget = FindTarget();
    }

    Health? FindTarget()
    {
        var eye = Sight.EyeOf(gameObject);
        var facing = transform.Forward;
        Health? best = null;
        float bestDistance = float.MaxValue;
        var all = Registry<Health>.Of(World.Require()).All;
        for (int i = 0; i < all.Count; i++)
        {
            var h = all[i];
            if (h.isDead || !Factions.AreHostile(gameObject, h.gameObject)) continue;
            var point = Sight.AimPointOf(h);
            float d = Vector3.Distance(eye, point);
            if (d >= bestDistance || d > lockOnRange || MathX.Angle(facing, MathX.Flat(point - eye)) > lockOnAngle) continue;
            if (!Sight.CanSee(gameObject, eye, h, point, lockOnRange, sightBuffer, hitMask)) continue;
            best = h;
            bestDistance = d;
        }
        return best;
    }
}
