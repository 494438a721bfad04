/*
 * Tests the rules that decide when a floor ends and with which outcome, using FloorEnd alone with
 * no game running. Each case is a string of one-letter signals that Play applies in order to a new
 * FloorEnd, after which the test reads its state.
 */
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Session;

public class FloorEndTests
{
    /// <summary>
    /// Plays the signals in order: k the last kill, s a wave spawning, r the rescue touch, d the player's
    /// death, e a request to end the floor. Returns how many requests ended it.
    /// </summary>
    static int Play(FloorEnd floor, string signals)
    {
        int ended = 0;
        foreach (char signal in signals)
        {
            switch (signal)
            {
                case 'k': floor.EnemiesCleared = true; break;
                // A new wave takes back the cleared state but leaves the rescue standing.
                case 's': floor.EnemiesCleared = false; break;
                case 'r': floor.HostagesRescued = true; break;
                case 'd': floor.PlayerDied(); break;
                case 'e': if (floor.TryEnd()) ended++; break;
                // Makes a mistyped case fail loudly instead of passing with a signal left out.
                default: throw new ArgumentException($"no signal '{signal}'");
            }
        }
        return ended;
    }

    /// <summary>
    /// Clearing the enemies is enough to end a floor; the rescue alone is not, as "reke" shows. In
    /// "kdee" the death comes before the request, so Wasted wins, while in "kredede" the floor has
    /// already ended as Cleared and later deaths change nothing.
    /// </summary>
    [Theory]
    [InlineData("e", 0, FloorOutcome.None)]
    [InlineData("ekee", 1, FloorOutcome.Cleared)]
    [InlineData("reke", 1, FloorOutcome.Cleared)]
    [InlineData("kredede", 1, FloorOutcome.Cleared)]
    [InlineData("dke", 1, FloorOutcome.Wasted)]
    [InlineData("kdee", 1, FloorOutcome.Wasted)]
    [InlineData("edeke", 1, FloorOutcome.Wasted)]
    [InlineData("ksre", 0, FloorOutcome.None)]
    [InlineData("kseke", 1, FloorOutcome.Cleared)]
    public void The_floor_ends_once_and_its_first_outcome_stands_whatever_order_the_news_comes_in(string signals, int ends, FloorOutcome outcome)
    {
        var floor = new FloorEnd();

        Assert.Equal(ends, Play(floor, signals));
        Assert.Equal(outcome, floor.Outcome);
        Assert.Equal(outcome != FloorOutcome.None, floor.IsOver);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("k", false)]
    [InlineData("r", false)]
    [InlineData("kr", true)]
    [InlineData("rk", true)]
    [InlineData("rks", false)]
    [InlineData("krd", true)]
    public void The_fighting_is_over_once_both_the_last_kill_and_the_rescue_have_happened(string signals, bool over)
    {
        var floor = new FloorEnd();
        Play(floor, signals);

        Assert.Equal(over, floor.FightingOver);
        // None of these strings holds a request to end, so the floor stays open even after the
        // death in "krd".
        Assert.False(floor.IsOver);
    }
}
