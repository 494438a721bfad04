using TowerSweep.Engine;

namespace TowerSweep.Game.Session;

/// <summary>The floor's wave spawner; here, the kills it counts for the floor's pay.</summary>
public class NPCWaveSystem : Component
{
    /// <summary>Kills counted since the scene was created; only grows.</summary>
    public int KillEnemyCounter { get; private set; }

    /// <summary>One more kill (the enemy-killed slot's first subscriber).</summary>
    public void EnemyKilledCounter() => KillEnemyCounter += 1;
}
