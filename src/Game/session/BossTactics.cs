using TowerSweep.Engine;
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Game.Session;

/// <summary>
/// How the boss fights: from cover, and never for long from the same cover. After a spell behind one
/// cover line, or a beating there, he runs for another round his target's flank; a line he cannot reach
/// is given up after a moment. Where no cover will do he fights on the move in the open for a while.
/// The kit's behaviours do the hiding, leaning out, strafing and shooting; this only picks where.
/// </summary>
public class BossTactics : Component
{
    const float StuckSeconds = 1f;
    const float StuckMetres = 0.3f;
    const float RetrySeconds = 2f;
    const float OpenSeconds = 4f;
    const float ShortestRun = 2f;
    /// <summary>A run to new cover never passes nearer the target than this, in metres.</summary>
    const float PassingDistance = 2.5f;
    /// <summary>A way round longer than this many times the straight line is not worth it.</summary>
    const float LongestDetour = 1.5f;
    const float Arrived = 0.5f;
    const int Tries = 3;

    /// <summary>Seconds of game time he stays at one cover line, give or take <see cref="holdJitter"/>.</summary>
    public float holdSeconds = 4.5f;
    public float holdJitter = 1f;
    /// <summary>Losing this share of his health at one cover line moves him on at once.</summary>
    public float beatenShare = 0.08f;
    public float nearestToTarget = 4f;
    public float farthestFromTarget = 16f;
    /// <summary>The longest run to a new cover line, in metres.</summary>
    public float longestRun = 10f;
    /// <summary>How far round the target, seen from it, a new cover line should lie from where he is.</summary>
    public float flankDegrees = 65f;

    readonly List<Vector3> path = new();
    readonly List<CoverPoint> refused = new();
    AIController? ai;
    AICover? cover;
    AIMotor? motor;
    Health? health;
    AIBehaviour? hiding;
    AIBehaviour? inTheOpen;
    CoverPoint? holding;
    float clock;
    float holdFor;
    float healthThere;
    Vector3 runCheckedAt;

    public bool InTheOpen => inTheOpen is not null && ai is not null && ReferenceEquals(ai.behaviour, inTheOpen);

    public override void Awake()
    {
        ai = GetComponent<AIController>();
        cover = GetComponent<AICover>();
        motor = GetComponent<AIMotor>();
        health = GetComponent<Health>();
    }

    public override void Update()
    {
        if (ai is not { IsRunning: true } || cover is null || motor is null || health is null || health.isDead) return;
        if (ai.CurrentTarget is not { } target) return;
        // His skill table sets his behaviour after he wakes, so its open-floor twin is made on his first fight.
        if (hiding is null)
        {
            hiding = ai.behaviour;
            inTheOpen = hiding with { name = hiding.name + " In The Open", tactic = AITactic.ShootAndMove };
        }
        clock += Time.deltaTime;
        var threat = target.transform.Position;

        if (InTheOpen)
        {
            if (clock >= OpenSeconds && MoveOn(threat)) ai.behaviour = hiding;
            else if (clock >= OpenSeconds) clock = 0f;
            return;
        }
        switch (ai.State)
        {
            case AIState.TakingCover:
                if (clock < StuckSeconds) break;
                // A run that got nowhere for a while ended short of the line: it cannot be reached from here.
                if (MathX.Flat(transform.Position - runCheckedAt).Length() < StuckMetres && cover.currentCoverPoint is { } unreachable)
                {
                    refused.Add(unreachable);
                    if (!MoveOn(threat)) GoIntoTheOpen();
                }
                clock = 0f;
                runCheckedAt = transform.Position;
                break;
            case AIState.InCover:
                if (!ReferenceEquals(cover.currentCoverPoint, holding)) Arrive(cover.currentCoverPoint);
                bool beaten = health.currentHealth < healthThere - beatenShare * health.maxHealth;
                // Nowhere better to hide: he comes out and fights on the move for a while instead.
                if ((clock >= holdFor || beaten) && !MoveOn(threat)) GoIntoTheOpen();
                break;
            case AIState.Engaging:
                // Standing in the open with no cover facing the target.
                if (clock >= RetrySeconds && !MoveOn(threat)) GoIntoTheOpen();
                break;
            default:
                clock = 0f;
                break;
        }
    }

    void Arrive(CoverPoint? point)
    {
        holding = point;
        clock = 0f;
        holdFor = holdSeconds + RandomSource.Range(-holdJitter, holdJitter);
        healthThere = health!.currentHealth;
        refused.Clear();
    }

    void GoIntoTheOpen()
    {
        cover!.Release();
        ai!.behaviour = inTheOpen!;
        holding = null;
        clock = 0f;
    }

    /// <summary>Reserves the best cover line round the target's flank; false when there is none to go to.</summary>
    bool MoveOn(Vector3 threat)
    {
        for (int i = 0; i < Tries; i++)
        {
            if (FlankCover(threat) is not { } next) return false;
            if (Reachable(next, threat) && cover!.Take(next))
            {
                holding = null;
                clock = 0f;
                return true;
            }
            refused.Add(next);
        }
        return false;
    }

    CoverPoint? FlankCover(Vector3 threat)
    {
        var here = transform.Position;
        var fromThreat = MathX.Flat(here - threat);
        CoverPoint? best = null;
        float bestScore = float.MinValue;
        var all = Registry<CoverPoint>.Of(World.Require()).All;
        for (int i = 0; i < all.Count; i++)
        {
            var point = all[i];
            if (ReferenceEquals(point, cover!.currentCoverPoint) || refused.Contains(point) || !point.Faces(threat)) continue;
            if (!point.IsFree && !ReferenceEquals(point.occupant, gameObject)) continue;
            var stand = point.StandPoint(here);
            var fromThreatThere = MathX.Flat(stand - threat);
            float reach = fromThreatThere.Length();
            float run = MathX.Flat(stand - here).Length();
            if (reach < nearestToTarget || reach > farthestFromTarget || run < ShortestRun || run > longestRun) continue;
            float round = MathX.Angle(fromThreat, fromThreatThere);
            float score = -MathF.Abs(round - flankDegrees) / flankDegrees - 0.5f * run / longestRun + RandomSource.Range(0f, 0.35f);
            if (score <= bestScore) continue;
            best = point;
            bestScore = score;
        }
        return best;
    }

    bool Reachable(CoverPoint point, Vector3 threat)
    {
        var here = transform.Position;
        var stand = point.StandPoint(here);
        var body = GetComponent<CharacterController>();
        if (!NavigationPaths.Calculate(World.Require(), here, stand, body?.radius ?? 0.5f, body?.height ?? 2f, body?.stepOffset ?? 0.3f, path) || path.Count == 0)
            return false;
        float length = 0f;
        var from = here;
        foreach (var corner in path)
        {
            length += MathX.Flat(corner - from).Length();
            from = corner;
        }
        return MathX.Flat(from - stand).Length() < Arrived && length <= LongestDetour * MathX.Flat(stand - here).Length() + 1f
            && KeepsClearOf(threat, here);
    }

    /// <summary>Whether the planned run keeps its distance from the target: a flank goes round, not past.</summary>
    bool KeepsClearOf(Vector3 threat, Vector3 from)
    {
        foreach (var corner in path)
        {
            if (DistanceToSegment(threat, from, corner) < PassingDistance) return false;
            from = corner;
        }
        return true;
    }

    static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = MathX.Flat(b - a);
        var ap = MathX.Flat(point - a);
        float t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return (ap - ab * t).Length();
    }
}
