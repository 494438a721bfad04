/*
 * Checks how a floor reacts to losing and regaining the network, and how headers and panels fit
 * the safe area of the screen. The tests set NetworkReachable or SafeArea on the host, let it run,
 * then read the panel, the clock or the anchors. The connection tests wait 0.12 seconds after a
 * change, which must be enough for it to be noticed.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Flow;

public class ConnectionTests
{
    const string Panel = "No Internet Panel";

    static GameHost Floor() => GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });

    [Fact]
    public void Losing_the_network_stops_the_clock_behind_the_panel_and_getting_it_back_restarts_it_even_from_the_pause()
    {
        using var host = Floor();
        host.Step();
        Assert.Null(host.Find(Panel));
        // Stands for a pause that was already on. Getting the network back sets the clock to 1 and
        // does not return to this 0.
        Time.timeScale = 0f;

        host.NetworkReachable = false;
        host.Run(0.12);
        Assert.NotNull(host.Find(Panel));
        Assert.Equal(0f, Time.timeScale);

        host.NetworkReachable = true;
        host.Run(0.12);
        Assert.Null(host.Find(Panel));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_network_that_stays_lost_acts_once_and_a_player_playing_offline_is_never_stopped()
    {
        using var host = Floor();
        host.NetworkReachable = false;
        host.Run(0.12);
        var panel = host.Find(Panel)!;
        // The panel and the clock are changed by hand while the network is still lost. If the loss
        // were acted on again, the panel would return and the clock would go back to 0.
        panel.SetActive(false);
        Time.timeScale = 0.5f;
        host.Run(0.5);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0.5f, Time.timeScale);

        // Set while the network is still lost: the clock must go from 0.5 to 1 without a
        // connection.
        CheckConnection.ignoreNetwork = true;
        host.Run(0.12);
        Assert.Equal(1f, Time.timeScale);
        host.NetworkReachable = false;
        host.Run(0.5);
        Assert.Null(host.Find(Panel));
    }

    /// <summary>
    /// A notch of 80 on the left moves the left anchor to 80 / 1280 = 0.0625; one on the right
    /// moves the right anchor to 1200 / 1280 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(80f, 0f, 80f / 1280f, 1f)]
    [InlineData(0f, 80f, 0f, 1200f / 1280f)]
    public void Panels_fit_a_notch_on_either_side(float left, float right, float minX, float maxX)
    {
        using var host = Floor();
        // The safe area starts at 36 and is 684 high, so it ends at 720, the top of the screen.
        // Only the bottom anchor of the panel moves, to 36 / 720 = 0.05.
        host.SafeArea = new ScreenRect(left, 36f, 1280f - left - right, 684f);
        // The header takes its vertical anchors, 0.85 to 1, from this reference and its horizontal
        // ones from the safe area.
        var reference = RectTransform.Create("Header Reference");
        reference.anchorMin = new Vector2(0f, 0.85f);
        reference.anchorMax = Vector2.One;
        var bar = RectTransform.Create("Header");
        bar.gameObject.AddComponent<NotchDevice>().childRect = reference;
        var panel = RectTransform.Create("Panel");
        panel.gameObject.AddComponent<SafeAreaPanel>();
        host.Step();
        NotchDevice.RaiseAdCloseSetNotch();

        Assert.Equal(new Vector2(minX, 0.85f), bar.anchorMin);
        Assert.Equal(new Vector2(maxX, 1f), bar.anchorMax);
        Assert.Equal(new Vector2(minX, 36f / 720f), panel.anchorMin);
        Assert.Equal(new Vector2(maxX, 1f), panel.anchorMax);
        Assert.Contains("refresh", host.Log);
    }
}
