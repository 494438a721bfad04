using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.AI;

/// <summary>
/// What an AI character knows of its foes: the target it fights, whether it sees it, where and when it
/// last did. It looks a few times a second (a ray inside the field of view, all round once alerted
/// unless it is a guard), hears foes that fire nearby, and turns on whoever shoots it. The target it
/// fights is looked at afresh each time; other foes are answered from <see cref="AIPerceptionCache"/>
/// while their answer holds.
/// </summary>
internal sealed class AIPerception
{
    const float SenseSeconds = 0.2f;
    const float HeardShotSeconds = 1f;
    /// <summary>
    /// Out of sight this long, a target seen again is reacted to afresh; longer than a hide-and-lean cycle,
    /// so leaning out of its own cover at a target it is fighting needs no new reaction.
    /// </summary>
    const float ReacquireSeconds = 3.5f;

    readonly GameObject self;
    readonly Health? health;
    readonly RaycastHit[] sightBuffer = new RaycastHit[8];
    readonly AIPerceptionCache seen = new();
    float senseIn;
    bool alerted;
    float lastSighted = float.NegativeInfinity;
    Health? fought;

    public AIPerception(GameObject self, Health? health)
    {
        this.self = self;
        this.health = health;
        // Spread the looking over frames so a crowd does not cast all its rays at once.
        senseIn = RandomSource.Range(0f, SenseSeconds);
    }

    public Health? Target { get; private set; }
    public bool TargetVisible { get; private set; }
    public Vector3 LastSeenPoint { get; private set; }
    public float LastSeen { get; private set; } = float.NegativeInfinity;
    /// <summary>When the current target was noticed, or seen again after a while out of sight.</summary>
    public float AcquiredAt { get; private set; }
    /// <summary>When it took up the fight with the current target; forgetting it and finding it again does not count as new.</summary>
    public float TargetSince { get; private set; }

    public void OnDamaged(in Damage damage)
    {
        alerted = true;
        if (Target is not null || damage.source == null) return;
        var attacker = damage.source!.GetComponentInParent<Health>();
        if (attacker is null || attacker.isDead || !Factions.AreHostile(self, attacker.gameObject)) return;
        Notice(attacker, visible: false);
    }

    public void Sense(AIBehaviour behaviour)
    {
        if (Target is { } t && (t.isDead || t == null)) Target = null;
        senseIn -= Time.deltaTime;
        if (senseIn > 0f) return;
        senseIn = MathF.Max(senseIn + SenseSeconds, 0f);

        var eye = Sight.EyeOf(self);
        TargetVisible = Target is not null && Sees(eye, Target, Sight.AimPointOf(Target), behaviour, fresh: true);
        if (!TargetVisible && Look(eye, behaviour) is { } seen)
        {
            if (!ReferenceEquals(seen, Target)) lastSighted = float.NegativeInfinity;
            Fight(seen);
            TargetVisible = true;
        }
        if (TargetVisible)
        {
            if (Time.time - lastSighted > ReacquireSeconds) AcquiredAt = Time.time;
            lastSighted = Time.time;
            alerted = true;
            LastSeen = Time.time;
            LastSeenPoint = Sight.AimPointOf(Target!);
        }
        else if (Time.time - LastSeen > behaviour.memorySeconds) Target = null;
        if (Target is null && Listen(behaviour) is { } heard) Notice(heard, visible: false);
    }

    void Notice(Health foe, bool visible)
    {
        Fight(foe);
        TargetVisible = visible;
        alerted = true;
        LastSeen = AcquiredAt = Time.time;
        lastSighted = float.NegativeInfinity;
        LastSeenPoint = Sight.AimPointOf(foe);
    }

    void Fight(Health foe)
    {
        if (!ReferenceEquals(foe, fought)) TargetSince = Time.time;
        fought = foe;
        Target = foe;
    }

    Health? Look(Vector3 eye, AIBehaviour behaviour)
    {
        Health? best = null;
        float bestDistance = float.MaxValue;
        var side = Factions.Of(self);
        var all = Registry<Health>.Of(World.Require()).All;
        for (int i = 0; i < all.Count; i++)
        {
            var h = all[i];
            if (h.isDead || ReferenceEquals(h, health) || !Factions.AreHostile(side, h.gameObject)) continue;
            var point = Sight.AimPointOf(h);
            float d = Vector3.Distance(eye, point);
            if (d < bestDistance && Sees(eye, h, point, behaviour, fresh: false))
            {
                best = h;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The nearest living foe wherever it is, seen or not.</summary>
    public Health? NearestFoe()
    {
        Health? best = null;
        float bestDistance = float.MaxValue;
        var pos = self.transform.Position;
        var side = Factions.Of(self);
        var all = Registry<Health>.Of(World.Require()).All;
        for (int i = 0; i < all.Count; i++)
        {
            var h = all[i];
            if (h.isDead || ReferenceEquals(h, health) || !Factions.AreHostile(side, h.gameObject)) continue;
            float d = Vector3.DistanceSquared(pos, h.transform.Position);
            if (d >= bestDistance) continue;
            best = h;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The nearest foe inside hearing range that fired a moment ago.</summary>
    Health? Listen(AIBehaviour behaviour)
    {
        Health? best = null;
        float bestDistance = behaviour.hearingRange;
        var pos = self.transform.Position;
        var side = Factions.Of(self);
        var all = Registry<Health>.Of(World.Require()).All;
        for (int i = 0; i < all.Count; i++)
        {
            var h = all[i];
            if (h.isDead || !Factions.AreHostile(side, h.gameObject)) continue;
            float d = Vector3.Distance(pos, h.transform.Position);
            if (d >= bestDistance || h.GetComponent<ShooterBase>() is not { } gun || Time.time - gun.LastShotTime > HeardShotSeconds) continue;
            best = h;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The cheap tests first (its layer, the field of view), then a recent answer, and only then a ray to the point on it; <paramref name="fresh"/> always casts.</summary>
    bool Sees(Vector3 eye, Health target, Vector3 point, AIBehaviour behaviour, bool fresh)
    {
        if ((HitMasks.Shots & (1 << target.gameObject.layer)) == 0) return false;
        var flat = MathX.Flat(point - eye);
        bool allRound = fresh || behaviour.fieldOfView >= 360f || (alerted && !behaviour.guard);
        if (!allRound && flat.LengthSquared() > 1e-4f && MathX.Angle(self.transform.Forward, flat) > behaviour.fieldOfView * 0.5f) return false;
        if (!fresh && seen.TryGet(target, out bool known)) return known;
        bool sees = Sight.CanSee(self, eye, target, point, behaviour.sightRange, sightBuffer);
        seen.Store(target, sees);
        return sees;
    }
}
