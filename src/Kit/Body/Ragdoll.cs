using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Body;

/// <summary>
/// Takes the body over when its character dies: movement stops, every part turns physical and the body
/// falls along the killing blow. Added to a character that is already dead, it takes over on its first frame.
/// Once the body has lain a while its parts are put to sleep, so the dead cost nothing until something wakes them.
/// </summary>
public class Ragdoll : RagdollBase
{
    const float LyingDegrees = 80f;
    const float FallSpin = 3f;

    float activeTime;
    Vector3 fallAxis;
    bool lying;

    /// <summary>A character tagged "Enemy" was killed; the argument is its transform (where it fell).</summary>
    public static event Action<Transform>? EnemyKilled;

    /// <summary>Seconds after the fall until the parts are put to sleep.</summary>
    public float settleTime = 4f;

    public bool IsActive { get; private set; }
    public bool IsFrozen { get; private set; }

    /// <summary>The parts' rigid bodies (empty without a rig).</summary>
    public IReadOnlyList<Rigidbody> Parts => Rig?.Rigidbodies ?? Array.Empty<Rigidbody>();

    public override void OnEnable()
    {
        if (CharacterHealth is not null) CharacterHealth.Died += OnDied;
    }

    public override void OnDisable()
    {
        if (CharacterHealth is not null) CharacterHealth.Died -= OnDied;
    }

    public override void Start()
    {
        if (CharacterHealth is { isDead: true }) Activate(CharacterHealth.lastDamage);
    }

    void OnDied(Damage damage) => Activate(damage);

    /// <summary>Hands the body to physics. Does nothing when this or another ragdoll already has it.</summary>
    public void Activate(Damage damage)
    {
        if (IsActive || Rig is null || Rig.RagdollActive) return;
        IsActive = true;
        StopAnimatedMovement();
        // Parts a hit reaction still holds switch again, so every part goes through the same handling.
        foreach (var rb in Rig.Rigidbodies)
            if (rb) rb.isKinematic = true;
        int switched = 0;
        for (int i = 0; i < BodyRig.PartCount; i++)
            if (SwitchToPhysical((BodyPart)i, damage)) switched++;
        var fall = MathX.Flat(damage.direction);
        if (fall.LengthSquared() < 1e-6f) fall = -transform.Forward;
        fallAxis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Vector3.Normalize(fall)));
        FinishSwitch(damage, switched);
        Rig.MarkRagdollActive(damage);
    }

    void StopAnimatedMovement()
    {
        if (GetComponent<CharacterController>() is { } controller) controller.Enabled = false;
        if (GetComponent<NavigationAgent>() is { } agent) agent.Enabled = false;
        if (GetComponent<BodyPoser>() is { } poser) poser.Enabled = false;
    }

    /// <summary>The kit raises <see cref="EnemyKilled"/> here; an override calls the base where its own death sequence wants it.</summary>
    protected override void OnFirstActivation(Damage damage) => RaiseEnemyKilled();

    protected void RaiseEnemyKilled()
    {
        if (CompareTag(KitTags.Enemy)) EnemyKilled?.Invoke(transform);
    }

    public override void Update()
    {
        if (!IsActive || Rig is null) return;
        activeTime += Time.deltaTime;
        if (IsFrozen)
        {
            if (!AnyAwake()) return;
            IsFrozen = false;
            activeTime = settleTime - 1f;
        }
        Steer();
        Rig.HoldJoints();
        if (activeTime >= settleTime) Freeze();
    }

    // Parts are held on their joints rather than jointed, so the hips decide the fall: they tip over along the blow until the body lies.
    void Steer()
    {
        var hips = Rig!.RigidbodyOf(BodyPart.Hips);
        if (hips is null || hips.isKinematic || lying) return;
        if (MathX.Angle(hips.transform.Up, Vector3.UnitY) >= LyingDegrees)
        {
            lying = true;
            hips.angularVelocity = Vector3.Zero;
            return;
        }
        hips.angularVelocity = fallAxis * FallSpin;
    }

    void Freeze()
    {
        IsFrozen = true;
        foreach (var rb in Parts)
            if (rb) rb.Sleep();
    }

    bool AnyAwake()
    {
        foreach (var rb in Parts)
            if (rb && !rb.isKinematic && !rb.IsSleeping) return true;
        return false;
    }
}
