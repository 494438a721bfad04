using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The kit's flinch as the game extends it: while parts are loose after a hit they are pushed along the
/// last bullet hit, and a character's first flinch lays its struck parts on the ragdoll layer and asks for
/// a moment of slow motion.
/// </summary>
public class GameHitReaction : HitReaction
{
    public const float HitPush = 2000f;

    bool firstDone;

    protected override void OnPartSwitched(Rigidbody part, Damage damage)
    {
        base.OnPartSwitched(part, damage);
        if (!firstDone) part.gameObject.layer = KitLayers.Ragdoll;
    }

    protected override void OnFirstActivation(Damage damage)
    {
        firstDone = true;
        GameManager.Instance?.SlowMowEffet(true);
    }

    // Linear only: the held joints put the part back each frame, so the push shakes the limb, not the body.
    protected override void OnRagdollUpdate(Rigidbody part, Damage damage)
    {
        if (GameManager.Instance is { } game) part.AddForce(game.bulletHitDirection * HitPush, ForceMode.Impulse);
    }
}
