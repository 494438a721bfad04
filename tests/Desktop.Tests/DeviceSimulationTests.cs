/*
 * Checks the safe area that DeviceSimulation gives the class-wide Screen, with and without a
 * notch.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Device;

namespace TowerSweep.Desktop.Tests;

public class DeviceSimulationTests
{
    [Fact]
    public void A_notch_narrows_the_safe_area_and_follows_the_screen_size()
    {
        ClassState.Reset(typeof(Screen).Assembly);
        Screen.SetSize(1280, 720);
        new DeviceSimulation(Notch: false, Offline: false).Apply();
        Assert.Equal(new ScreenRect(0, 0, 1280, 720), Screen.SafeArea);

        var notched = new DeviceSimulation(Notch: true, Offline: false);
        notched.Apply();
        var area = Screen.SafeArea;
        Assert.True(area.x > 0 && area.y > 0 && area.xMax < 1280 && area.yMax == 720, $"safe area {area}");

        Screen.SetSize(1920, 1080);
        // Apply runs again after the resize. The width check then holds only if the left and right
        // insets are equal.
        notched.Apply();
        Assert.Equal(1920 - 2 * Screen.SafeArea.x, Screen.SafeArea.width);
    }
}
