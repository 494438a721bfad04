using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Session;

/// <summary>
/// Where the floor stands: every enemy dead, the hostages freed, the player dead. The floor tells it what
/// happened and asks it when the fighting is over and whether the floor may end; it settles the outcome
/// once, and that first outcome stands whatever is reported afterwards.
/// </summary>
public sealed class FloorEnd
{
    /// <summary>Every enemy of the floor is dead; a wave that spawns afterwards takes it back.</summary>
    public bool EnemiesCleared { get; set; }

    /// <summary>The rescue touch has happened.</summary>
    public bool HostagesRescued { get; set; }

    public bool PlayerDead { get; private set; }

    public FloorOutcome Outcome { get; private set; }

    public bool IsOver => Outcome != FloorOutcome.None;

    /// <summary>The last kill and the rescue have both happened, in either order.</summary>
    public bool FightingOver => EnemiesCleared && HostagesRescued;

    /// <summary>A building's top floor has no ride up: its fighting ends it, with no elevator to reach.</summary>
    public bool EndsWithoutElevator => Building.IsTopFloor(PrefsManager.levelNo);

    /// <summary>On the top floor, once every enemy is dead, an enemy's death ends the floor, rescued or not.</summary>
    public bool EndsOnEnemyDeath => EnemiesCleared && EndsWithoutElevator;

    /// <summary>
    /// The last kill of a top floor frees the hostages still held: the outcome opens at once, so nobody
    /// is left to walk them out, and the screen that says they were rescued must be true.
    /// </summary>
    public bool FreesHeldHostages => EnemiesCleared && !HostagesRescued && EndsWithoutElevator;

    public void PlayerDied() => PlayerDead = true;

    /// <summary>
    /// Ends the floor unless it has already ended: lost when the player is dead, won when every enemy is.
    /// False when it was over already or neither holds yet, and the floor plays on.
    /// </summary>
    public bool TryEnd()
    {
        if (IsOver) return false;
        Outcome = PlayerDead ? FloorOutcome.Wasted : EnemiesCleared ? FloorOutcome.Cleared : FloorOutcome.None;
        return IsOver;
    }
}
