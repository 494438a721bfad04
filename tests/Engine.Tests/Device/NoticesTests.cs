/*
 * Checks the short messages shown to the player: how long they stay, how repeats and a full list
 * are handled, and that reading the list allocates nothing once it is empty.
 */
using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Tests.Device;

public class NoticesTests : EngineFixture
{
    [Fact]
    public void A_notice_shows_for_its_time_then_goes()
    {
        Step();
        Notices.Post("Screenshot saved: a.png");
        Run(Notices.ShowSeconds - 0.1);
        Assert.Equal(["Screenshot saved: a.png"], Notices.Showing);
        Run(0.2);
        Assert.Empty(Notices.Showing);
    }

    [Fact]
    public void The_same_text_posted_again_shows_once_for_longer_and_a_full_list_drops_the_oldest()
    {
        Notices.Post("one");
        Run(2);
        Notices.Post("two");
        Notices.Post("one");
        // Ends ShowSeconds + 1 after "one" was first posted but only ShowSeconds - 1 after its
        // repeat, so it shows only because the repeat renewed it. The repeat also moved it behind
        // "two".
        Run(Notices.ShowSeconds - 1);
        Assert.Equal(["two", "one"], Notices.Showing);

        Notices.Post("three");
        Notices.Post("four");
        // The list holds three, so the fourth text pushes out "two", now the oldest.
        Assert.Equal(["one", "three", "four"], Notices.Showing);
    }

    [Fact]
    public void Reading_what_shows_costs_nothing_once_notices_have_gone()
    {
        Notices.Post("gone soon");
        Run(Notices.ShowSeconds + 1);
        // This read comes before the measurement, so any work left over from the expiry is not
        // counted in it.
        Assert.Empty(Notices.Showing);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int seen = 0;
        for (int i = 0; i < 1000; i++) seen += Notices.Showing.Count;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, seen);
    }
}
