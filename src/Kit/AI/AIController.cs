using TowerSweep.Engine.Animation;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Kit.AI;

/// <summary>
/// The AI state machine. It finds hostile characters by tag and layer (seen, heard or shooting at it,
/// see <see cref="AIPerception"/>) and fights them by its behaviour asset: holding its ground, shooting on
/// the move, hiding behind cover, following its leader (the character tagged "Player" unless set) or
/// closing in to strike. It reacts before its first shot at a target it has just seen, aims worse at
/// range and at a target on the move, and fires only while the target's <see cref="ShooterBudget"/> has a
/// place for it. Left without a target long enough, it sets off toward the nearest foe (see
/// <see cref="AIBehaviour.seekSeconds"/>). Stopped, it stands idle and holds its fire.
/// </summary>
public class AIController : Component
{
    const float AimToleranceDegrees = 25f;
    const float LeaderLookupSeconds = 1f;
    /// <summary>Closer than this to its leader, a follower steps out of the way.</summary>
    const float PersonalSpace = 1f;
    const float GiveWaySeconds = 1f;
    /// <summary>How near it comes to a target it keeps missing: close enough that its wandering aim still strikes.</summary>
    const float CloseInDistance = 4f;

    AIPerception senses = null!;
    Health? health;
    AIMotor? motor;
    AIShooterManager? shooter;
    AICover? cover;
    Animator? animator;
    bool inBurst;
    float burstClock;
    float hideClock;
    bool leaning;
    CoverPoint? reachedCover;
    float strafeClock;
    Vector3 strafePoint;
    float nextStrike;
    float leaderLookupIn;
    float withoutTarget;
    float givingWay;
    bool firing;
    bool waitingForPlace;
    float lastFiredAt = float.NegativeInfinity;
    float pushUntil = float.NegativeInfinity;
    AITargetFire fire = null!;

    public AIBehaviour behaviour = AIBehaviours.ShootFromPlace;
    /// <summary>Who the follow tactic keeps near; the character tagged "Player" when unset.</summary>
    public Transform? leader;

    public AIState State { get; private set; } = AIState.Idle;
    public bool IsRunning { get; private set; } = true;
    public Health? CurrentTarget => senses?.Target;
    public bool TargetVisible => senses?.TargetVisible ?? false;

    public override void Awake()
    {
        health = GetComponent<Health>();
        motor = GetComponent<AIMotor>();
        shooter = GetComponent<AIShooterManager>();
        cover = GetComponent<AICover>();
        animator = GetComponent<Animator>();
        senses = new AIPerception(gameObject, health);
        fire = new AITargetFire(this);
    }

    public override void OnEnable()
    {
        if (health is not null) health.Damaged += OnDamaged;
    }

    public override void OnDisable()
    {
        if (health is not null) health.Damaged -= OnDamaged;
        fire.Leave();
    }

    public void StartAI() => IsRunning = true;

    /// <summary>Stands the character idle: no moving, no firing, until started again.</summary>
    public void StopAI()
    {
        IsRunning = false;
        StandDown(AIState.Stopped);
    }

    void OnDamaged(Damage damage) => senses.OnDamaged(damage);

    public override void Update()
    {
        firing = false;
        Think();
        if (firing) lastFiredAt = Time.time;
        else fire.Leave();
    }

    void Think()
    {
        if (health is { isDead: true })
        {
            if (State != AIState.Dead)
            {
                StandDown(AIState.Dead);
                cover?.Release();
                animator?.SetBool(CharacterAnimations.Dead, true);
            }
            return;
        }
        if (!IsRunning)
        {
            StandDown(AIState.Stopped);
            return;
        }
        senses.Sense(behaviour);
        withoutTarget = CurrentTarget is null ? withoutTarget + Time.deltaTime : 0f;
        switch (behaviour.tactic)
        {
            case AITactic.ShootAndMove: ShootAndMove(); break;
            case AITactic.ShootAndHide: ShootAndHide(); break;
            case AITactic.FollowLeader: Follow(); break;
            case AITactic.CloseCombat: CloseCombat(); break;
            default: Hold(); break;
        }
    }

    void StandDown(AIState state)
    {
        State = state;
        motor?.Stop();
        if (motor is not null)
        {
            motor.isStrafing = false;
            motor.isCrouching = false;
        }
        if (shooter is not null)
        {
            shooter.FireAt(shooter.AimPoint, false);
            shooter.RaiseAim(false);
        }
        SetCover(false, false, true);
        inBurst = false;
    }

    void Hold()
    {
        motor?.Stop();
        if (CurrentTarget is null) Idle();
        else Engage(CurrentTarget);
    }

    void ShootAndMove()
    {
        if (CurrentTarget is not { } target)
        {
            IdleOrSeek();
            return;
        }
        if (!TargetVisible)
        {
            Chase(senses.LastSeenPoint, Gait.Run);
            return;
        }
        Engage(target);
        if (motor is null) return;
        motor.isStrafing = true;
        var pos = transform.Position;
        var toTarget = MathX.Flat(target.transform.Position - pos);
        float distance = toTarget.Length();
        if (distance > (ClosingIn ? CloseInDistance : behaviour.preferredDistance + 2f))
        {
            motor.MoveTo(target.transform.Position, Gait.Run);
            State = AIState.Moving;
            return;
        }
        strafeClock -= Time.deltaTime;
        if (strafeClock <= 0f || !motor.IsMoving)
        {
            strafeClock = RandomSource.Range(1.8f, 3f);
            var side = distance > 1e-3f ? new Vector3(toTarget.Z, 0f, -toTarget.X) / distance : Vector3.UnitX;
            strafePoint = pos + side * RandomSource.Range(-3f, 3f);
            motor.MoveTo(strafePoint, Gait.Walk);
        }
    }

    void ShootAndHide()
    {
        if (CurrentTarget is not { } target)
        {
            IdleOrSeek();
            return;
        }
        // A target unseen for a whole hide-and-lean cycle is looked for from somewhere else; one it has had
        // no shot at for two cycles is fought in the open for one, so a cover without a view does not hold it for ever.
        float cycle = behaviour.hideSeconds + behaviour.burstSeconds * 2f;
        if (Time.time - MathF.Max(MathF.Max(lastFiredAt, senses.TargetSince), pushUntil) > cycle * 2f) pushUntil = Time.time + cycle;
        bool lost = (!TargetVisible && Time.time - senses.LastSeen > cycle) || Time.time < pushUntil || ClosingIn;
        var point = lost ? null : cover?.FindCover(target.transform.Position);
        if (point is null || motor is null)
        {
            // Fighting from here lets go of the old cover, so the next one is sought near where this leads.
            cover?.Release();
            reachedCover = null;
            SetCover(false, false, true);
            if (TargetVisible && ClosingIn && motor is not null) CloseIn(target, motor);
            else if (TargetVisible) Hold();
            else Chase(senses.LastSeenPoint, Gait.Run);
            return;
        }
        var stand = point.StandPoint(transform.Position);
        if (!ReferenceEquals(reachedCover, point))
        {
            if (!cover!.IsAtCover)
            {
                motor.isStrafing = false;
                motor.isCrouching = false;
                motor.MoveTo(stand, Gait.Run);
                shooter?.RaiseAim(false);
                shooter?.FireAt(senses.LastSeenPoint, false);
                SetCover(false, false, true);
                State = AIState.TakingCover;
                return;
            }
            reachedCover = point;
            leaning = false;
            hideClock = 0f;
        }
        State = AIState.InCover;
        // The clock runs only once in place, so stepping out to the edge does not eat the burst, nor does reacting to the target.
        if (!motor.IsMoving && !(leaning && Reacting)) hideClock += Time.deltaTime;
        if (leaning ? hideClock >= behaviour.burstSeconds : hideClock >= behaviour.hideSeconds)
        {
            leaning = !leaning;
            hideClock = 0f;
            inBurst = leaning;
            burstClock = 0f;
        }
        bool low = point.isLowCover;
        // Lean out on the side the target is on.
        bool right = Vector3.Dot(target.transform.Position - point.transform.Position, point.transform.Right) >= 0f;
        motor.isCrouching = !leaning && low;
        motor.isStrafing = true;
        SetCover(true, low, right);
        motor.FaceToward(target.transform.Position);
        // Over low cover it is enough to stand up; round high cover it steps out past the edge.
        if (!low)
        {
            var spot = leaning ? point.transform.Position + point.transform.Right * ((right ? 1f : -1f) * (point.width * 0.5f + 0.7f)) : point.transform.Position;
            if (MathX.Flat(spot - transform.Position).Length() > 0.3f) motor.MoveTo(spot, Gait.Run);
            else motor.Stop();
        }
        else motor.Stop();
        if (leaning) Engage(target);
        else
        {
            shooter?.RaiseAim(false);
            shooter?.FireAt(senses.LastSeenPoint, false);
        }
    }

    /// <summary>Walks in on the target, firing, and stands its ground once near.</summary>
    void CloseIn(Health target, AIMotor motor)
    {
        motor.isCrouching = false;
        motor.isStrafing = true;
        Engage(target);
        if (MathX.Flat(target.transform.Position - transform.Position).Length() <= CloseInDistance) motor.Stop();
        else
        {
            motor.MoveTo(target.transform.Position, Gait.Walk);
            State = AIState.Moving;
        }
    }

    void Follow()
    {
        var lead = Leader();
        if (motor is not null && lead is not null)
        {
            var toLeader = MathX.Flat(lead.Position - transform.Position);
            float d = toLeader.Length();
            givingWay -= Time.deltaTime;
            if (d < PersonalSpace && d > 1e-3f) GiveWay(lead, toLeader / d);
            else if (d > behaviour.followDistance + 1f)
            {
                var spot = lead.Position - toLeader / d * (behaviour.followDistance * 0.8f);
                motor.MoveTo(spot, d > 8f ? Gait.Run : Gait.Walk);
                State = AIState.Following;
            }
            else if (d < behaviour.followDistance && givingWay <= 0f) motor.Stop();
            motor.isStrafing = CurrentTarget is not null && TargetVisible && motor.IsMoving;
        }
        if (CurrentTarget is { } target && TargetVisible) Engage(target);
        else if (motor is not { IsMoving: true }) Idle();
        else shooter?.RaiseAim(false);
    }

    /// <summary>Steps aside off the line the leader faces, on the side it already stands, so the leader can pass.</summary>
    void GiveWay(Transform lead, Vector3 towardLeader)
    {
        var facing = MathX.Flat(lead.Forward);
        if (facing.LengthSquared() < 1e-6f) facing = -towardLeader;
        facing = Vector3.Normalize(facing);
        var side = new Vector3(facing.Z, 0f, -facing.X);
        if (Vector3.Dot(-towardLeader, side) < 0f) side = -side;
        motor!.MoveTo(transform.Position + side * 1.5f + facing * 0.5f, Gait.Walk);
        State = AIState.Following;
        givingWay = GiveWaySeconds;
    }

    void CloseCombat()
    {
        if (CurrentTarget is not { } target || motor is null)
        {
            IdleOrSeek();
            return;
        }
        motor.isStrafing = false;
        shooter?.RaiseAim(false);
        var toTarget = MathX.Flat(target.transform.Position - transform.Position);
        float d = toTarget.Length();
        if (d > behaviour.meleeRange)
        {
            motor.MoveTo(target.transform.Position, d > 6f ? Gait.Sprint : Gait.Run);
            State = AIState.Moving;
            return;
        }
        motor.Stop();
        motor.FaceToward(target.transform.Position);
        State = AIState.Melee;
        if (Time.time < nextStrike) return;
        nextStrike = Time.time + behaviour.meleeInterval;
        var point = Sight.AimPointOf(target);
        target.TakeDamage(new Damage(behaviour.meleeDamage, gameObject, point, d > 1e-3f ? toTarget / d : transform.Forward, BodyPart.Torso));
    }

    void Chase(Vector3 point, Gait gait)
    {
        cover?.Release();
        shooter?.RaiseAim(false);
        shooter?.FireAt(point, false);
        if (motor is null) return;
        motor.isStrafing = false;
        motor.MoveTo(point, gait);
        State = AIState.Moving;
    }

    /// <summary>Waits for a target, and past the behaviour's patience walks toward the nearest foe.</summary>
    void IdleOrSeek()
    {
        if (behaviour.seekSeconds > 0f && withoutTarget >= behaviour.seekSeconds && motor is not null && senses.NearestFoe() is { } foe)
            Chase(foe.transform.Position, Gait.Walk);
        else Idle();
    }

    void Idle()
    {
        State = AIState.Idle;
        if (motor is { IsMoving: false }) motor.isStrafing = false;
        if (shooter is null) return;
        shooter.FireAt(shooter.AimPoint, false);
        shooter.RaiseAim(false);
    }

    void Engage(Health target)
    {
        if (State != AIState.Moving && State != AIState.Following && State != AIState.InCover) State = AIState.Engaging;
        var point = Sight.AimPointOf(target);
        motor?.FaceToward(point);
        if (shooter is null || !shooter.HasRightHandWeapon) return;
        var from = Sight.EyeOf(gameObject);
        shooter.aimSpread = fire.Spread(behaviour, target, from, point);
        shooter.RaiseAim(true);
        // A burst waits out the reaction and a turn among the target's shooters rather than spending itself on them.
        if (!(inBurst && (Reacting || waitingForPlace))) burstClock += Time.deltaTime;
        if (inBurst && burstClock >= behaviour.burstSeconds)
        {
            inBurst = false;
            burstClock = 0f;
            if (shooter.rightHandWeapon is { } w && w.ammoCount < w.clipSize / 3) shooter.Reload();
        }
        else if (!inBurst && burstClock >= behaviour.burstPauseSeconds)
        {
            inBurst = true;
            burstClock = 0f;
        }
        bool facing = MathX.Angle(transform.Forward, MathX.Flat(point - from)) <= AimToleranceDegrees;
        bool aimed = TargetVisible && facing && inBurst && !Reacting && Vector3.Distance(from, point) <= behaviour.shootRange;
        bool ready = aimed && fire.Join(target);
        waitingForPlace = aimed && !ready;
        firing = ready;
        shooter.FireAt(point, ready);
    }

    /// <summary>Its fire has not struck the target for longer than the behaviour's patience, so it goes in closer.</summary>
    bool ClosingIn => behaviour.closeInSeconds > 0f && Time.time - MathF.Max(fire.LandedAt, senses.TargetSince) > behaviour.closeInSeconds;

    /// <summary>The target is in sight and the reaction to it has not passed yet.</summary>
    bool Reacting => TargetVisible && Time.time - senses.AcquiredAt < behaviour.reactionTime;

    void SetCover(bool inCover, bool crouch, bool right)
    {
        if (animator is null) return;
        animator.SetBool(CharacterAnimations.InCover, inCover);
        animator.SetBool(CharacterAnimations.CoverCrouch, crouch);
        animator.SetBool(CharacterAnimations.CoverRight, right);
    }

    Transform? Leader()
    {
        if (leader is not null && !leader.gameObject.IsDestroyed) return leader;
        leaderLookupIn -= Time.deltaTime;
        if (leaderLookupIn > 0f) return null;
        leaderLookupIn = LeaderLookupSeconds;
        var found = GameObject.FindWithTag(KitTags.Player);
        leader = found is not null && !ReferenceEquals(found, gameObject) ? found.transform : null;
        return leader;
    }
}
