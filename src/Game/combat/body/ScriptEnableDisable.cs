using TowerSweep.Engine;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Cover;
using KitRagdoll = TowerSweep.Kit.Body.Ragdoll;

namespace TowerSweep.Game.Combat.Body;

/// <summary>
/// Hands a dying enemy from its flinches to the kit's ragdoll: when the ragdoll takes over, the hit
/// reaction goes so it cannot pull the parts back. Every frame it also keeps the overhead health bar at
/// the cover height while the enemy holds a cover point, at the standing height otherwise.
/// </summary>
public class ScriptEnableDisable : Component
{
    public KitRagdoll? ragdoll;
    public HitReaction? hitReaction;
    public BodyRig? character;
    public bool check;
    public AICover? aiCover;
    public Transform? healthBar;
    public Transform? movePosition;
    public Transform? originalPosition;

    public override void Start()
    {
        aiCover = GetComponent<AICover>();
        hitReaction = GetComponent<HitReaction>();
        character = GetComponent<BodyRig>();
        if (character is not null) character.RagdollActivated += OnRagdollActivated;
    }

    public override void OnDestroy()
    {
        if (character is not null) character.RagdollActivated -= OnRagdollActivated;
    }

    void OnRagdollActivated(Damage damage)
    {
        if (!check)
        {
            // The game's own ragdoll usually took over already; the kit's is only added when none is there.
            ragdoll = GetComponent<KitRagdoll>() ?? gameObject.AddComponent<KitRagdoll>();
            check = true;
        }
        if (hitReaction) Destroy(hitReaction!);
        hitReaction = null;
    }

    public override void Update()
    {
        if (healthBar is null) return;
        var anchor = aiCover is { currentCoverPoint: not null } ? movePosition : originalPosition;
        if (anchor is not null) healthBar.Position = anchor.Position;
    }
}
