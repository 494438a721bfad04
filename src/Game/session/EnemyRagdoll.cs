using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Tutorial;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

/// <summary>
/// An enemy's ragdoll as the game extends it: each part that falls is pushed along the last bullet hit
/// and laid on the dead-body layer, and the first fall runs the enemy death sequence, in this order:
/// slow motion, next wave and kill count, the scanner's and the tutorial's notices, the kit's enemy-killed drop, the parts
/// settling heavy after 0.2 s, and <see cref="NPCHandler.onEnemyDead"/>.
/// </summary>
public class EnemyRagdoll : Ragdoll
{
    const float PushScale = 0.4f;
    const float SettleDelay = 0.2f;
    const float SettledMass = 200f;

    protected override void OnPartSwitched(Rigidbody part, Damage damage)
    {
        var game = GameManager.Instance;
        if (game != null) part.AddForceAtPosition(game.bulletHitDirection * PushScale, transform.Position, ForceMode.Impulse);
        part.gameObject.layer = KitLayers.DeadBody;
    }

    protected override void OnFirstActivation(Damage damage)
    {
        GameManager.Instance?.SlowMowEffet(true);
        NPCWaveSystem.RaiseNextWave();
        NPCWaveSystem.RaiseEnemyKilled();
        EnemyCameraDetection.RaiseEnemyHealthZero();
        TutorialManager.RaiseFirstEnemyKilledTutorial();
        RaiseEnemyKilled();
        Invoke(nameof(SettleParts), SettleDelay);
        NPCHandler.RaiseEnemyDead();
    }

    void SettleParts()
    {
        foreach (var part in Parts)
        {
            if (!part) continue;
            part.useGravity = true;
            part.mass = SettledMass;
        }
    }
}
