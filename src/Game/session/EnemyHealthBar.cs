using TowerSweep.Kit.Overhead;

namespace TowerSweep.Game.Session;

/// <summary>
/// An enemy's overhead health bar as the game extends it: when it finds its character dead it reports
/// the death for the weapon drop and the death sound, and on a building's top floor, once the waves are
/// finished, the floor's completion.
/// </summary>
public class EnemyHealthBar : OverheadHealthBar
{
    protected override void OnCharacterDead()
    {
        NPCHandler.RaiseEnemyDeadWeaponDrop();
        var game = GameManager.Instance;
        if (game != null && game.FloorEnd.EndsOnEnemyDeath) GameManager.RaiseLevelComplete();
    }
}
