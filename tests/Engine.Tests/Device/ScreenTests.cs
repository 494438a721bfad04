/*
 * Checks how the safe area follows from the screen size and a simulated notch, and that an area
 * assigned by hand overrides both until it is cleared.
 */
using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Tests.Device;

public class ScreenTests : EngineFixture
{
    /// <summary>
    /// Depth is a fraction of the screen measured across the edge: 0.1 takes 100 of 1000 at the
    /// left but 50 of 500 at the bottom. A bottom notch raises y and a top one does not, so y
    /// counts up from the bottom.
    /// </summary>
    [Theory]
    [InlineData(ScreenEdge.Left, 100f, 0f, 900f, 500f)]
    [InlineData(ScreenEdge.Right, 0f, 0f, 900f, 500f)]
    [InlineData(ScreenEdge.Bottom, 0f, 50f, 1000f, 450f)]
    [InlineData(ScreenEdge.Top, 0f, 0f, 1000f, 450f)]
    public void A_notch_takes_its_depth_off_its_own_edge(ScreenEdge edge, float x, float y, float w, float h)
    {
        Screen.SetSize(1000, 500);
        Screen.SimulateNotch(new ScreenNotch(edge, 0.1f));
        Assert.Equal(new ScreenRect(x, y, w, h), Screen.SafeArea);
    }

    [Fact]
    public void The_phone_notch_insets_all_four_sides_and_follows_the_screen_size()
    {
        Screen.SetSize(1000, 500);
        Screen.SimulateNotch(ScreenNotch.Phone);
        var area = Screen.SafeArea;
        Assert.Equal((54f, 10f), (area.x, area.y));
        Assert.Equal(1000f - 20f, area.xMax, 3);
        Assert.Equal(490f, area.yMax, 3);

        Screen.SetSize(2000, 1000);
        Assert.Equal(108f, Screen.SafeArea.x, 3);
    }

    [Fact]
    public void A_safe_area_set_by_hand_wins_until_cleared()
    {
        Screen.SimulateNotch(ScreenNotch.Phone);
        Screen.SafeArea = new ScreenRect(10, 20, 30, 40);
        Assert.Equal(new ScreenRect(10, 20, 30, 40), Screen.SafeArea);

        // Clearing drops the simulated notch too, so the area falls back to the full screen.
        Screen.ClearSafeArea();
        Assert.Null(Screen.Notch);
        Assert.Equal(new ScreenRect(0, 0, Screen.Width, Screen.Height), Screen.SafeArea);
    }
}
