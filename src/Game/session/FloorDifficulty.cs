using TowerSweep.Engine;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

/// <summary>
/// How hard a floor fights, one row of the <see cref="DifficultyTable"/>: how well its enemies shoot and
/// how soon they come looking, how many may fire at one target at once, and the player's grace after a hit.
/// </summary>
public sealed class FloorDifficulty
{
    /// <summary>The first level number ("levelno") the row applies to; it holds until the next row's.</summary>
    public int fromLevel = 1;
    /// <summary>Enemies that may fire at the player, or at the companion, at once.</summary>
    public int shootersPerTarget = 2;
    /// <summary>Seconds from an enemy seeing its target to its first shot.</summary>
    public float reactionTime = 0.45f;
    /// <summary>Degrees an enemy's aim wanders by up close at a target standing still.</summary>
    public float aimSpread = 6.5f;
    /// <summary>Degrees more per metre to the target.</summary>
    public float spreadPerMetre;
    /// <summary>Degrees more per metre a second the target moves across the line of fire.</summary>
    public float movingTargetSpread;
    /// <summary>Seconds an enemy without a target waits before it goes looking for the player; 0 never.</summary>
    public float seekSeconds;
    /// <summary>Seconds an enemy fights its target without striking it before it leaves cover and comes in close; 0 never.</summary>
    public float closeInSeconds;
    /// <summary>Seconds after a hit on the player during which further hits are softened.</summary>
    public float playerHitGraceSeconds;
    /// <summary>Share of their damage the hits inside the grace time still deal.</summary>
    public float playerHitGraceDamageScale = 1f;

    /// <summary>The enemy behaviour with this floor's reaction, aim and patience.</summary>
    public AIBehaviour Tune(AIBehaviour behaviour) => behaviour with
    {
        reactionTime = reactionTime,
        aimSpread = aimSpread,
        spreadPerMetre = spreadPerMetre,
        movingTargetSpread = movingTargetSpread,
        seekSeconds = seekSeconds,
        closeInSeconds = closeInSeconds,
    };

    /// <summary>Limits who may fire at the character at once, and for the player softens the hits that follow a hit.</summary>
    public void Protect(GameObject character)
    {
        var budget = character.GetComponent<ShooterBudget>() ?? character.AddComponent<ShooterBudget>();
        budget.maxShooters = Math.Max(1, shootersPerTarget);
        if (!character.CompareTag(KitTags.Player) || character.GetComponent<Health>() is not { } health) return;
        health.hitGraceSeconds = playerHitGraceSeconds;
        health.hitGraceDamageScale = Math.Clamp(playerHitGraceDamageScale, 0f, 1f);
    }
}
