/*
 * Checks how the engine reports network reachability: a pinned override wins, and otherwise the
 * interfaces are read once and the answer is kept until the system gives notice of a change. The
 * last test swaps in its own notice source and a counting reader to see exactly when reads happen.
 */
using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Tests.Device;

public class NetworkTests : EngineFixture
{
    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    public void An_override_is_what_the_device_reports(NetworkReachability pinned, bool reachable)
    {
        Network.Override = pinned;
        Assert.Equal(pinned, Network.Reachability);
        Assert.Equal(reachable, Network.IsReachable);
    }

    [Fact]
    public void Without_an_override_the_interfaces_are_read_and_the_answer_is_steady()
    {
        Network.Override = null;
        var first = Network.Reachability;
        Assert.True(Enum.IsDefined(first));
        Assert.Equal(first, Network.Reachability);
        Assert.Empty(log);
    }

    [Fact]
    public void The_interfaces_are_read_again_when_the_system_says_the_network_changed_and_only_then()
    {
        Network.Override = null;
        var changes = new NetworkChanges(listening: true);
        Network.changes = changes;
        var answer = NetworkReachability.ReachableViaLocalAreaNetwork;
        int reads = 0;
        Network.interfaces = () => { reads++; return answer; };

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Network.Reachability);
        answer = NetworkReachability.NotReachable;
        // The reader would now answer differently, but over a second passing without a notice must
        // not cause a new read.
        Thread.Sleep(1100);
        Assert.True(Network.IsReachable, "read again without a notice");

        // Notices come on a thread of the system's; the read waits for the game's thread.
        Task.Run(changes.Notify).Wait();
        // The notice only marks the kept answer as out of date; the read happens at the next
        // query, and the query after that reuses it.
        Assert.Equal(1, reads);
        Assert.False(Network.IsReachable);
        Assert.False(Network.IsReachable);
        Assert.Equal(2, reads);
    }
}
