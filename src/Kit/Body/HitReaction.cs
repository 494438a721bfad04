using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Body;

/// <summary>
/// Makes a living character flinch where it is hit: the struck part and the parts hanging from it turn
/// physical for a moment, take the push, and return to the animation. The hips stay animated (a hit
/// there moves the torso), so the character keeps its feet. Stops for good when the character dies.
/// </summary>
public class HitReaction : RagdollBase
{
    /// <summary>
    /// Metres a second a held part may be thrown at: enough to shake it, too little to carry the chest out
    /// of the way of the next round before the joints put it back.
    /// </summary>
    const float MaxFlinchSpeed = 1.5f;

    readonly bool[] active = new bool[BodyRig.PartCount];
    float recoverAt = -1f;
    Damage lastHit;

    /// <summary>Seconds a struck part stays physical.</summary>
    public float reactionTime = 0.35f;

    public bool IsReacting => recoverAt >= 0f;

    public override void OnEnable()
    {
        if (CharacterHealth is null) return;
        CharacterHealth.Damaged += OnDamaged;
        CharacterHealth.Died += OnDied;
    }

    public override void OnDisable()
    {
        if (CharacterHealth is not null)
        {
            CharacterHealth.Damaged -= OnDamaged;
            CharacterHealth.Died -= OnDied;
        }
        if (CharacterHealth is not { isDead: true }) Recover();
    }

    void OnDied(Damage damage) => Enabled = false;

    void OnDamaged(Damage damage)
    {
        if (damage.bodyPart is not { } part || Rig is null || Rig.RagdollActive || CharacterHealth is not { currentHealth: > 0f }) return;
        lastHit = damage;
        if (part == BodyPart.Hips) part = BodyPart.Torso;
        int switched = 0;
        for (int i = 0; i < BodyRig.PartCount; i++)
        {
            if (!HangsFrom((BodyPart)i, part)) continue;
            if (SwitchToPhysical((BodyPart)i, damage)) switched++;
            active[i] |= Rig.IsPhysical((BodyPart)i);
        }
        recoverAt = Time.time + reactionTime;
        FinishSwitch(damage, switched);
    }

    static bool HangsFrom(BodyPart part, BodyPart root)
    {
        for (BodyPart? p = part; p is { } q; p = BodyRig.ParentOf(q))
            if (q == root) return true;
        return false;
    }

    public override void Update()
    {
        if (recoverAt < 0f || Rig is null) return;
        Rig.HoldJoints();
        for (int i = 0; i < active.Length; i++)
        {
            if (!active[i] || Rig.RigidbodyOf((BodyPart)i) is not { isKinematic: false } rb) continue;
            OnRagdollUpdate(rb, lastHit);
            if (rb.velocity.LengthSquared() > MaxFlinchSpeed * MaxFlinchSpeed) rb.velocity = Vector3.Normalize(rb.velocity) * MaxFlinchSpeed;
        }
        if (Time.time >= recoverAt) Recover();
    }

    void Recover()
    {
        recoverAt = -1f;
        if (Rig is null) return;
        for (int i = 0; i < active.Length; i++)
        {
            if (!active[i]) continue;
            active[i] = false;
            if (Rig.RigidbodyOf((BodyPart)i) is { } rb) rb.isKinematic = true;
            Rig.Part((BodyPart)i).LocalPosition = Rig.RestPosition((BodyPart)i);
        }
    }

    /// <summary>Each frame a part is physical after a hit, with that hit; the kit does nothing more here.</summary>
    protected virtual void OnRagdollUpdate(Rigidbody part, Damage damage) { }
}
