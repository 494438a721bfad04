/*
 * Checks how difficulty rows are chosen and how they reach a running floor. The first test calls
 * DifficultyTable.For on a small table built in place. The second starts the first and last
 * floors, runs them through the intro, then compares the chosen row with the values held by the
 * player, the companion and each enemy.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Content;
using TowerSweep.Game.Core;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Session;

public class FloorDifficultyTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 5)]
    [InlineData(12, 5)]
    public void A_level_plays_by_the_last_row_starting_at_or_before_it(int levelNo, int rowFrom)
    {
        // With rows from 1, 2 and 5, level 4 uses row 2 and level 12 uses row 5. Level 0 comes
        // before all of them and falls back to the first.
        var table = new DifficultyTable { floors = [new() { fromLevel = 1 }, new() { fromLevel = 2 }, new() { fromLevel = 5 }] };
        Assert.Equal(rowFrom, table.For(levelNo)!.fromLevel);
    }

    [Theory]
    [InlineData(BuildIndex.FirstFloor)]
    [InlineData(BuildIndex.LastFloor)]
    public void A_floor_s_row_limits_its_enemies_fire_and_softens_the_hits_on_the_player(int buildIndex)
    {
        using var host = Floors.Start(buildIndex);
        host.Run(Floors.IntroSeconds);
        // Rows go by floor number, so the scene's build index has to be converted first.
        var row = Resources.Load<DifficultyTable>(DifficultyTable.Path)!.For(BuildIndex.FloorNumber(buildIndex))!;
        var game = GameManager.Instance!;

        var health = game.player!.GetComponent<Health>()!;
        Assert.Equal((row.playerHitGraceSeconds, row.playerHitGraceDamageScale), (health.hitGraceSeconds, health.hitGraceDamageScale));
        Assert.Equal(row.shootersPerTarget, game.player.GetComponent<ShooterBudget>()!.maxShooters);
        // The companion has a budget of its own with the same limit, so those firing at it are not
        // counted against the player's.
        Assert.Equal(row.shootersPerTarget, game.companionAI!.GetComponent<ShooterBudget>()!.maxShooters);
        // Assert.All passes on an empty list, so without this the enemy checks could succeed with
        // nobody there.
        Assert.NotEmpty(host.FindAllWithTag(KitTags.Enemy));
        Assert.All(host.FindAllWithTag(KitTags.Enemy), enemy =>
        {
            var behaviour = enemy.GetComponent<AIController>()!.behaviour;
            Assert.Equal((row.reactionTime, row.aimSpread, row.spreadPerMetre, row.movingTargetSpread, row.seekSeconds),
                (behaviour.reactionTime, behaviour.aimSpread, behaviour.spreadPerMetre, behaviour.movingTargetSpread, behaviour.seekSeconds));
        });
        Assert.Empty(host.Errors());
    }
}
