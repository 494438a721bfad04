namespace TowerSweep.Game.Combat;

/// <summary>The enemy outline scanner's class-wide state that the player's aim reads and raises.</summary>
public partial class EnemyScanner
{
    /// <summary>An enemy is outlined at the moment.</summary>
    public static bool enemyOulined;

    /// <summary>The aim ray found an enemy while none was outlined.</summary>
    public static event Action? onEnemyOutlinedViaRaycast;

    internal static void RaiseEnemyOutlinedViaRaycast() => onEnemyOutlinedViaRaycast?.Invoke();
}
