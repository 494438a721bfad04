/*
 * Puts enemies and companions built by the fixture into small scenes, lets simulated time pass and
 * checks what their AI did. A test places its characters, adjusts the controller's behaviour or
 * stops it, steps the world, then reads positions, targets, health and shot counters. Enemies
 * spawn at yaw 180 unless told otherwise, so one standing at positive Z looks toward a player at
 * the origin. Shots are counted through the Fired event of the right-hand gun, which the fixture
 * has already equipped when the test subscribes.
 */
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Kit.Tests.AI;

public class AIControllerTests : KitFixture
{
    [Fact]
    public void A_stopped_enemy_stands_idle_and_holds_its_fire()
    {
        var player = Player(Vector3.Zero);
        var enemy = Enemy(new Vector3(0f, 0f, 8f));
        var ai = enemy.GetComponent<AIController>()!;
        // This behaviour both moves and shoots, and 8 is a distance at which a started enemy does
        // hit the player, so stillness and silence here can only come from StopAI.
        ai.behaviour = AIBehaviours.ShootAndMove;
        ai.StopAI();
        int shots = 0;
        enemy.GetComponent<AIShooterManager>()!.rightHandWeapon!.Fired += _ => shots++;

        Run(4);

        Assert.Equal(AIState.Stopped, ai.State);
        Assert.Equal(new Vector3(0f, 0f, 8f), enemy.transform.Position);
        Assert.Equal(0, shots);
        Assert.Equal(200f, player.GetComponent<Health>()!.currentHealth);
    }

    /// <summary>
    /// The rows take a clear view at two distances, a wall in the way at the shorter one, and a
    /// clear view at 40, which is beyond the enemy's reach.
    /// </summary>
    [Theory]
    [InlineData(8f, false, true)]
    [InlineData(20f, false, true)]
    [InlineData(8f, true, false)]
    [InlineData(40f, false, false)]
    public void A_started_enemy_sees_aims_at_and_shoots_the_player_within_range_and_not_through_walls(float distance, bool wall, bool shoots)
    {
        var player = Player(Vector3.Zero);
        var health = player.GetComponent<Health>()!;
        var enemy = Enemy(new Vector3(0f, 0f, distance));
        var ai = enemy.GetComponent<AIController>()!;
        // Holding the AI until the wall stands and a frame has passed keeps it from picking a
        // target in an unfinished scene.
        ai.StopAI();
        // The box sits halfway, at z = 4 for a distance of 8, and reaches from the ground to a
        // height of 3, so it covers the line of sight.
        if (wall) Wall(new Vector3(0f, 1.5f, distance * 0.5f), new Vector3(6f, 3f, 0.4f));
        int shots = 0;
        enemy.GetComponent<AIShooterManager>()!.rightHandWeapon!.Fired += _ => shots++;
        Step();

        ai.StartAI();
        // Returns as soon as the player loses health; the rows that expect no hit have to last the
        // full six seconds.
        bool hurt = RunUntil(() => health.currentHealth < health.maxHealth, 6);

        Assert.Equal(shoots, hurt);
        Assert.Equal(shoots, shots > 0);
        // Without sight or range the target must stay null, so the enemy may not hold on to a
        // player it merely knows to exist.
        Assert.Equal(shoots ? health : null, ai.CurrentTarget);
        if (shoots)
        {
            var aim = enemy.GetComponent<AIShooterManager>()!.AimPoint;
            Assert.True(Vector3.Distance(aim, Sight.AimPointOf(health)) < 0.5f, $"aims at the chest, not {aim}");
        }
    }

    [Fact]
    public void An_enemy_shot_from_behind_turns_on_its_attacker()
    {
        // The enemy at yaw 0 faces positive Z, which puts this player squarely behind it.
        var player = Player(new Vector3(0f, 0f, -6f));
        var enemy = Enemy(Vector3.Zero, yaw: 0f);
        var ai = enemy.GetComponent<AIController>()!;
        ai.behaviour = AIBehaviours.IdleGuard;
        // A second without a target proves that sight alone does not find the player, so the later
        // target must come from the hit.
        Run(1);
        Assert.Null(ai.CurrentTarget);

        // The damage names the player as its source and travels along positive Z, as a shot from
        // behind would.
        enemy.GetComponent<Health>()!.TakeDamage(new Damage(5f, player, enemy.transform.Position, Vector3.UnitZ));
        Run(2);

        Assert.Same(player.GetComponent<Health>(), ai.CurrentTarget);
        // A dot product above 0.9 means facing within about 26 degrees of the player's direction.
        Assert.True(Vector3.Dot(enemy.transform.Forward, -Vector3.UnitZ) > 0.9f, "it turned round");
    }

    [Fact]
    public void The_companion_engages_enemies_and_follows_the_player()
    {
        var player = Player(Vector3.Zero);
        var companion = Spawn(() => CharacterBuilder.Companion(), new Vector3(2f, 0f, -1f));
        // Turned away and stopped, the enemy takes no part in the fight, so its lost health is the
        // companion's doing.
        var enemy = Enemy(new Vector3(0f, 0f, 10f), yaw: 0f);
        enemy.GetComponent<AIController>()!.StopAI();
        var enemyHealth = enemy.GetComponent<Health>()!;

        Assert.True(RunUntil(() => enemyHealth.currentHealth < enemyHealth.maxHealth, 8), "the companion shoots the enemy");

        // With the enemy inactive there is nothing left to engage, and moving the player then
        // makes following the only thing to do.
        enemy.SetActive(false);
        player.transform.Position = new Vector3(-6f, 0f, -10f);
        bool caughtUp = RunUntil(() => MathX.Flat(companion.transform.Position - player.transform.Position).Length() < 4.5f, 10);
        Assert.True(caughtUp, $"the companion followed, it is at {companion.transform.Position}");
        // The extra time lets the companion settle, so the lower bound of 1.5 catches one that
        // keeps walking into the player.
        Run(1.5);
        Assert.True(MathX.Flat(companion.transform.Position - player.transform.Position).Length() > 1.5f, "and keeps its distance");
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(2f, true)]
    public void An_enemy_left_without_a_target_goes_looking_for_the_player_once_its_patience_runs_out(float seekSeconds, bool goes)
    {
        Wall(new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 60f));
        Player(Vector3.Zero);
        // This wall hides the player from the enemy at z = 14, which leaves it without a target
        // from the start.
        Wall(new Vector3(0f, 1.5f, 6f), new Vector3(8f, 3f, 0.4f));
        var enemy = Enemy(new Vector3(0f, 0f, 14f));
        enemy.GetComponent<AIController>()!.behaviour = AIBehaviours.ShootAndMove with { seekSeconds = seekSeconds };

        Run(1.5);
        // At 1.5 seconds a patience of 2 has not run out, so both rows must still be in place; by
        // 5.5 seconds the seeking one must have come at least two metres nearer. A patience of 0
        // means it does not go looking.
        Assert.Equal(14f, enemy.transform.Position.Z, 0.1f);
        Run(4);

        Assert.Equal(goes, enemy.transform.Position.Z < 12f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(4f, true)]
    public void A_hiding_enemy_that_keeps_missing_leaves_its_cover_and_comes_in_close_once_its_patience_runs_out(float closeInSeconds, bool comes)
    {
        Wall(new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 60f));
        var player = Player(Vector3.Zero);
        var cover = CoverLine(new Vector3(0f, 0f, 18f), yaw: 180f);
        var enemy = Enemy(new Vector3(0f, 0f, 20f));
        // Too wild to strike anyone from the cover's distance.
        enemy.GetComponent<AIController>()!.behaviour = AIBehaviours.ShootAndHide with { aimSpread = 60f, reactionTime = 0.1f, closeInSeconds = closeInSeconds };
        int hits = 0;
        player.GetComponent<Health>()!.Damaged += _ => hits++;

        // Reaching cover comes first, since the test is about leaving it; otherwise an enemy that
        // never hid could pass the row that closes in.
        Assert.True(RunUntil(() => enemy.GetComponent<AICover>()!.IsAtCover, 5), "it never reached the cover");
        Assert.Same(cover, enemy.GetComponent<AICover>()!.currentCoverPoint);
        // The cover stands at 18, so coming within 6 means really leaving it. With closeInSeconds
        // at 0 the condition must stay false for the whole 12 seconds.
        Assert.True(RunUntil(() => MathX.Flat(enemy.transform.Position).Length() < 6f, 12) == comes, $"at {enemy.transform.Position}, {hits} hits");
    }

    [Fact]
    public void The_companion_steps_aside_when_the_player_comes_within_arm_s_length()
    {
        Wall(new Vector3(0f, -0.1f, 0f), new Vector3(60f, 0.2f, 60f));
        var player = Player(Vector3.Zero);
        var companion = Spawn(() => CharacterBuilder.Companion(), new Vector3(0f, 0f, 0.8f));

        Run(1.5);

        var offset = MathX.Flat(companion.transform.Position - player.transform.Position);
        Assert.True(offset.Length() > 1f, $"still at {companion.transform.Position}");
        // The companion started at X = 0, so backing straight off along Z would satisfy the
        // distance check but fail this one.
        Assert.True(MathF.Abs(offset.X) > 0.8f, $"it stepped aside to {companion.transform.Position}");
    }
}
