using TowerSweep.Engine;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

/// <summary>On the companion: keeps the companion's health bar in step with its health.</summary>
public class CompanionHandler : Component
{
    /// <summary>The companion's health; taken from this object when unset.</summary>
    public Health? companionHealth;

    public override void OnEnable()
    {
        companionHealth ??= GetComponent<Health>();
        if (companionHealth is not null) companionHealth.HealthChanged += OnHealthChanged;
    }

    public override void OnDisable()
    {
        if (companionHealth is not null) companionHealth.HealthChanged -= OnHealthChanged;
    }

    public void ChangeHealth() => GameManager.Instance?.SetCompanionHealthBar();

    void OnHealthChanged(float health) => ChangeHealth();
}
