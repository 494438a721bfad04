using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Progress;

/// <summary>Floats the damage a character takes above its health display.</summary>
public class DamageCounter : Singleton<DamageCounter>
{
    public DamageNumberTemplate? numberPrefab = new();

    /// <summary>Called by the character's health display each time the character takes damage.</summary>
    public void SpawnDamage(float damage)
    {
        if (numberPrefab is null) return;
        numberPrefab.Spawn(transform.Position, damage);
    }
}
