using TowerSweep.Engine;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

/// <summary>
/// On the player: when its health turns dead, tells the floor after a moment of game time, so the
/// death plays out before "WASTED". Characters with another tag stay quiet.
/// </summary>
public class PlayerDeathRelay : Component
{
    public const float DelayAfterDeathSeconds = 1.92f;

    Health? health;

    public override void OnEnable()
    {
        health = GetComponent<Health>();
        if (health is null)
        {
            Debug.LogError($"PlayerDeathRelay on '{name}' has no Health beside it; the player's death will not be reported");
            return;
        }
        health.Died += OnDied;
    }

    public override void OnDisable()
    {
        if (health is not null) health.Died -= OnDied;
    }

    void OnDied(Damage damage)
    {
        if (CompareTag(KitTags.Player)) Invoke(nameof(ReportDeath), DelayAfterDeathSeconds);
    }

    void ReportDeath() => GameManager.RaisePlayerDead();
}
