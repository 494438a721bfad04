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
}
