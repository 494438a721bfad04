using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Body;

/// <summary>
/// Shared by the ragdoll and the hit reaction: switching a character's body parts from kinematic to
/// physical, skipping parts whose tag is ignored or that have no rigid body, with extension points per
/// switched part and for the first time this component switches any.
/// </summary>
public abstract class RagdollBase : Component
{
    bool switchedBefore;

    /// <summary>Body parts with one of these tags are never switched.</summary>
    public List<string> ignoreTags = new();
    /// <summary>Impulse the kit's own handling gives a switched part along the hit.</summary>
    public float pushImpulse = 4f;

    protected BodyRig? Rig { get; private set; }
    protected Health? CharacterHealth { get; private set; }

    public override void Awake()
    {
        Rig = GetComponent<BodyRig>();
        CharacterHealth = GetComponent<Health>();
        if (Rig is null) Debug.LogError($"{GetType().Name} on '{name}' has no body rig to move");
    }

    /// <summary>Switches one part; true when it changed state (and its extension point ran).</summary>
    protected bool SwitchToPhysical(BodyPart part, in Damage damage)
    {
        var rb = Rig?.RigidbodyOf(part);
        if (rb is null || !rb.isKinematic || IsIgnored(rb.gameObject)) return false;
        rb.isKinematic = false;
        OnPartSwitched(rb, damage);
        return true;
    }

    /// <summary>Runs the first-time extension point once some part has switched.</summary>
    protected void FinishSwitch(in Damage damage, int switched)
    {
        if (switched == 0 || switchedBefore) return;
        switchedBefore = true;
        OnFirstActivation(damage);
    }

    bool IsIgnored(GameObject part)
    {
        for (int i = 0; i < ignoreTags.Count; i++)
            if (part.CompareTag(ignoreTags[i])) return true;
        return false;
    }

    /// <summary>A part just became physical. The kit pushes it along the hit, at the hit point when there is one.</summary>
    protected virtual void OnPartSwitched(Rigidbody part, Damage damage)
    {
        if (damage.direction.LengthSquared() < 1e-6f) return;
        var at = damage.hitPoint == Vector3.Zero ? part.worldCenterOfMass : damage.hitPoint;
        part.AddForceAtPosition(Vector3.Normalize(damage.direction) * pushImpulse, at, ForceMode.Impulse);
    }

    /// <summary>The first time this component made any of the character's parts physical.</summary>
    protected virtual void OnFirstActivation(Damage damage) { }
}
