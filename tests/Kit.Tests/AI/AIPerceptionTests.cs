using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Tests.AI;

/// <summary>How soon an enemy's sight catches up with a wall coming or going: the looks it keeps a while must not leave it blind or seeing through walls for long.</summary>
public class AIPerceptionTests : KitFixture
{
    [Theory]
    [InlineData(true, 0.8)]
    [InlineData(false, 0.3)]
    public void A_wall_taken_away_or_put_up_between_enemy_and_player_shows_in_its_sight_within_a_moment(bool wallAtFirst, double withinSeconds)
    {
        var player = Player(Vector3.Zero).GetComponent<Health>()!;
        var ai = Enemy(new Vector3(0f, 0f, 10f)).GetComponent<AIController>()!;
        ai.behaviour = AIBehaviours.ShootFromPlace with { memorySeconds = 30f };
        var wall = Wall(new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 0.4f));
        wall.SetActive(wallAtFirst);
        Run(2);
        Assert.Equal(!wallAtFirst, ai.TargetVisible);

        wall.SetActive(!wallAtFirst);

        Assert.True(RunUntil(() => ai.TargetVisible == wallAtFirst, withinSeconds), $"still {(wallAtFirst ? "blind" : "seeing through the wall")}");
        Assert.Same(player, ai.CurrentTarget);
    }
}
