namespace TowerSweep.Game.Combat;

/// <summary>
/// Watches one enemy for the outline scanner. Every enemy death is announced to all of them through
/// <see cref="onEnemyHealthZero"/>, so each can drop an outline it no longer needs.
/// </summary>
public partial class EnemyCameraDetection : TowerSweep.Engine.Component
{
    public static event Action? onEnemyHealthZero;

    internal static void RaiseEnemyHealthZero() => onEnemyHealthZero?.Invoke();
}
