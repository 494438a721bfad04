/*
 * Judges enemy gunfire by tallying Fired and Damaged events over simulated seconds and comparing
 * the counts or times with allowed bands. The tests start from one Marksman behaviour and change
 * copies of it, so a reaction time or burst length set in one does not reach another. The bands
 * leave room for random spread and for the time taken to bring the gun to bear.
 */
using TowerSweep.Engine.Input;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Tests.AI;

/// <summary>How fair an enemy's fire is: a reaction before it shoots a target it has just seen, aim that worsens with range and a moving target, and a limit on how many fire at one target at once.</summary>
public class AIMarksmanshipTests : KitFixture
{
    static readonly AIBehaviour Marksman = AIBehaviours.ShootFromPlace with
    {
        name = "Marksman", aimSpread = 2f, spreadPerMetre = 0.5f, movingTargetSpread = 4f, reactionTime = 0.1f, burstPauseSeconds = 0.2f,
    };

    GameObject Floor() => Wall(new Vector3(0f, -0.1f, 0f), new Vector3(80f, 0.2f, 80f));

    [Theory]
    [InlineData(6f, false, 0.4f, 1f)]
    [InlineData(22f, false, 0f, 0.15f)]
    [InlineData(6f, true, 0f, 0.3f)]
    public void Fewer_rounds_land_at_range_and_on_a_target_on_the_move(float distance, bool moving, float least, float most)
    {
        Floor();
        var player = Player(Vector3.Zero);
        var health = player.GetComponent<Health>()!;
        // An immortal character takes no damage, so the flag is cleared to let hits register.
        health.isImmortal = false;
        var enemy = Enemy(new Vector3(0f, 0f, distance));
        enemy.GetComponent<AIController>()!.behaviour = Marksman;
        int shots = 0, hits = 0;
        enemy.GetComponent<AIShooterManager>()!.rightHandWeapon!.Fired += _ => shots++;
        health.Damaged += _ => hits++;
        var across = VirtualInput.FindOrRegisterAxis("Horizontal");

        for (int second = 0; second < 8; second++)
        {
            // Running back and forth across the line of fire.
            across.Value = moving ? (second % 2 == 0 ? 1f : -1f) : 0f;
            Run(1);
        }
        across.Value = 0f;

        // A minimum of 20 shots makes the share meaningful and also rules out a division by zero
        // below.
        Assert.True(shots >= 20, $"only {shots} shots");
        float share = hits / (float)shots;
        Assert.InRange(share, least, most);
    }

    [Fact]
    public void The_first_shot_waits_for_the_reaction_time_and_so_does_the_first_after_a_long_while_out_of_sight()
    {
        var player = Player(Vector3.Zero);
        var enemy = Enemy(new Vector3(0f, 0f, 10f));
        var ai = enemy.GetComponent<AIController>()!;
        // The long memory keeps the player as target through the five seconds behind the wall, so
        // the second delay is a fresh reaction and not a new search.
        ai.behaviour = Marksman with { reactionTime = 1.2f, memorySeconds = 30f };
        var shotTimes = new List<float>();
        enemy.GetComponent<AIShooterManager>()!.rightHandWeapon!.Fired += _ => shotTimes.Add(Time.time);
        float seen = Time.time;

        Assert.True(RunUntil(() => shotTimes.Count > 0, 4));
        // The lower bound is the reaction time itself; the other 0.6 seconds allow for aiming.
        Assert.InRange(shotTimes[0] - seen, 1.2f, 1.8f);

        var wall = Wall(new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 0.4f));
        Run(5);
        // Shots fired before the enemy lost sight are dropped, so the next entry is the first one
        // after the wall goes.
        shotTimes.Clear();
        wall.SetActive(false);
        float back = Time.time;
        Assert.True(RunUntil(() => shotTimes.Count > 0, 4));
        Assert.InRange(shotTimes[0] - back, 1.2f, 1.8f);
        Assert.Same(player.GetComponent<Health>(), ai.CurrentTarget);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_more_enemies_fire_at_a_target_at_once_than_its_budget_allows_and_each_gets_a_turn(int budget)
    {
        var player = Player(Vector3.Zero);
        var places = player.AddComponent<ShooterBudget>();
        places.maxShooters = budget;
        var shots = new int[3];
        var firedNow = new bool[3];
        var enemies = new AIController[3];
        for (int i = 0; i < 3; i++)
        {
            var enemy = Enemy(new Vector3(-4f + 4f * i, 0f, 10f));
            enemies[i] = enemy.GetComponent<AIController>()!;
            enemies[i].behaviour = Marksman with { burstSeconds = 1f, burstPauseSeconds = 0.5f };
            // The handlers need their own copy: a for loop has a single i, which would be 3 by the
            // time a shot is fired and index past the arrays.
            int n = i;
            enemy.GetComponent<AIShooterManager>()!.rightHandWeapon!.Fired += _ => { shots[n]++; firedNow[n] = true; };
        }

        int mostAtOnce = 0;
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            // Clearing before the step ties the flags to shots of this frame, when the shooter
            // must still hold its place.
            Array.Clear(firedNow);
            Step();
            for (int i = 0; i < 3; i++)
                if (firedNow[i]) Assert.True(places.Holds(enemies[i]), $"enemy {i} fired without a place");
            Assert.InRange(places.Shooters, 0, budget);
            mostAtOnce = Math.Max(mostAtOnce, places.Shooters);
        }

        // The limit must be reached as well as kept; a budget of 2 that only ever let one enemy
        // fire would fail here.
        Assert.Equal(budget, mostAtOnce);
        Assert.All(shots, s => Assert.True(s > 0, $"shots {string.Join(", ", shots)}"));
    }
}
