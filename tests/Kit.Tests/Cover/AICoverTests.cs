/*
 * Sends a hiding enemy from one cover line to another and checks that occupancy moves with it, so
 * that a cover has one holder at a time.
 */
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Kit.Tests.Cover;

public class AICoverTests : KitFixture
{
    [Fact]
    public void A_hiding_enemy_sent_to_other_cover_runs_there_and_lets_the_first_go_but_not_to_cover_another_holds()
    {
        Player(Vector3.Zero);
        var near = CoverLine(new Vector3(0f, 0f, 8f));
        var other = CoverLine(new Vector3(5f, 0f, 8f));
        var held = CoverLine(new Vector3(-5f, 0f, 8f));
        // The lines face the player at the origin: their forward points at it.
        foreach (var line in new[] { near, other, held }) line.transform.Rotation = MathX.Euler(0f, 180f, 0f);
        // An occupant is all it takes to mark this line as held; the object needs no AI.
        held.occupant = new GameObject("Someone Else");
        var enemy = Enemy(new Vector3(0f, 0f, 10f));
        enemy.GetComponent<AIController>()!.behaviour = AIBehaviours.ShootAndHide;
        var cover = enemy.GetComponent<AICover>()!;
        Assert.True(RunUntil(() => cover.IsAtCover, 5), "it never reached the nearest cover");
        Assert.Same(near, cover.currentCoverPoint);

        // The refusal must leave the enemy's present cover alone, and the accepted request after
        // it must then succeed.
        Assert.False(cover.Take(held));
        Assert.True(cover.Take(other));

        // The old cover is free at once, before the enemy has taken a step toward the new one.
        Assert.True(near.IsFree);
        Assert.True(RunUntil(() => cover.IsAtCover, 5), "it never reached the cover it was sent to");
        Assert.Same(other, cover.currentCoverPoint);
        Assert.Same(enemy, other.occupant);
    }
}
