/*
 * Checks the simulated device around the game: screen, safe area, network, data folder and quit
 * request. The host's properties and the engine's static Screen, Network and Application are two
 * views of the same state, so tests write through one and read through the other. That static
 * state must return to its defaults when a new host starts.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Hosting;

public class GameHostDeviceTests
{
    [Fact]
    public void Screen_size_safe_area_and_network_start_from_the_options_and_can_be_changed()
    {
        // A 60-wide strip is cut off the left: 60 + 1860 gives the full width of 1920.
        var notched = new ScreenRect(60, 0, 1860, 1080);
        using var host = GameHost.Start(new GameHostOptions { ScreenSize = (1920, 1080), SafeArea = notched, NetworkReachable = false });
        Assert.Equal((1920, 1080), host.ScreenSize);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
        Assert.Equal(notched, host.SafeArea);
        Assert.False(host.NetworkReachable);
        Assert.Equal(NetworkReachability.NotReachable, Network.Reachability);

        host.ScreenSize = (800, 600);
        host.SafeArea = new ScreenRect(0, 20, 800, 560);
        host.NetworkReachable = true;
        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
        Assert.Equal(new ScreenRect(0, 20, 800, 560), Screen.SafeArea);
        Assert.True(Network.IsReachable);
    }

    [Fact]
    public void A_new_host_starts_with_the_default_device_whatever_the_last_one_changed()
    {
        using (var first = GameHost.Start())
        {
            first.ScreenSize = (640, 480);
            first.NetworkReachable = false;
            // Changes the safe area through the static Screen and not through the host, so the
            // next start has to undo that path too.
            Screen.SimulateNotch(ScreenNotch.Phone);
        }
        using var second = GameHost.Start();
        Assert.Equal((1280, 720), second.ScreenSize);
        Assert.Equal(new ScreenRect(0, 0, 1280, 720), second.SafeArea);
        Assert.True(second.NetworkReachable);
    }

    [Fact]
    public void The_data_path_is_the_data_folder_or_a_scratch_folder_removed_at_the_end()
    {
        // Stacked usings are disposed from the inside out, so the host ends before its folder is
        // removed.
        using (var folder = new TempFolder())
        using (var host = GameHost.Start(new GameHostOptions { DataFolder = folder.Path }))
            Assert.Equal(folder.Path, host.DataPath);

        string scratch;
        using (var host = GameHost.Start())
        {
            scratch = host.DataPath;
            // A run without a DataFolder must stay out of the player's real save folder.
            Assert.NotEqual(Application.UserDataFolder(), scratch);
            Directory.CreateDirectory(scratch);
            // Puts a file in the folder, so the removal at the end has to cope with one that is
            // not empty.
            File.WriteAllText(Path.Combine(scratch, "GunsManager.json"), "{}");
        }
        Assert.False(Directory.Exists(scratch));
    }

    [Fact]
    public void Quit_is_asked_of_the_host_world()
    {
        using var host = GameHost.Start();
        Assert.False(host.QuitRequested);
        // Quitting just raises a flag on the host; the test process carries on.
        Application.Quit();
        Assert.True(host.QuitRequested);
    }
}
