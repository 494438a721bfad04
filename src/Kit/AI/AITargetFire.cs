using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.AI;

/// <summary>
/// What an AI character's fire at one target depends on besides itself: how much its aim wanders at the
/// target's range and speed across the line of fire, a place among the target's shooters (see
/// <see cref="ShooterBudget"/>), and when its fire last struck the target. Looks the target's parts up once per target.
/// </summary>
internal sealed class AITargetFire
{
    readonly AIController self;
    Health? target;
    CharacterController? body;
    ShooterBudget? budget;
    Damage lastStruck;

    public AITargetFire(AIController self) => this.self = self;

    /// <summary>When a shot of its own last struck the target it fires at.</summary>
    public float LandedAt { get; private set; } = float.NegativeInfinity;

    /// <summary>The aim's cone half-angle in degrees at the target's aim point seen from the eye.</summary>
    public float Spread(AIBehaviour behaviour, Health foe, Vector3 eye, Vector3 point)
    {
        Look(foe);
        NoteHit(foe);
        return behaviour.aimSpread + behaviour.spreadPerMetre * Vector3.Distance(eye, point) + behaviour.movingTargetSpread * CrossingSpeed(eye, point);
    }

    /// <summary>A place among the target's shooters; always one when the target sets no budget.</summary>
    public bool Join(Health foe)
    {
        Look(foe);
        return budget is null || budget.TryJoin(self);
    }

    public void Leave() => budget?.Leave(self);

    void Look(Health foe)
    {
        if (ReferenceEquals(target, foe)) return;
        Leave();
        target = foe;
        body = foe.GetComponent<CharacterController>();
        budget = foe.GetComponent<ShooterBudget>();
        lastStruck = foe.lastDamage;
        LandedAt = float.NegativeInfinity;
    }

    /// <summary>
    /// Reads the target's latest hit rather than listening for hits: a subscription per target would cost
    /// garbage at every change of target. A hit of its own that another's follows within the frame goes unnoticed.
    /// </summary>
    void NoteHit(Health foe)
    {
        var last = foe.lastDamage;
        if (last.Equals(lastStruck)) return;
        lastStruck = last;
        if (ReferenceEquals(last.source, self.gameObject)) LandedAt = Time.time;
    }

    /// <summary>How fast the target moves across the line of fire, in metres a second.</summary>
    float CrossingSpeed(Vector3 eye, Vector3 point)
    {
        if (body is null) return 0f;
        var velocity = MathX.Flat(body.velocity);
        var line = MathX.Flat(point - eye);
        if (line.LengthSquared() < 1e-6f) return velocity.Length();
        line = Vector3.Normalize(line);
        return (velocity - line * Vector3.Dot(velocity, line)).Length();
    }
}
