/*
 * Checks where user data is stored on Linux and how quitting is carried out: Application.Quit only
 * raises a request, and the quit callbacks run when the world itself is closed.
 */
using TowerSweep.Engine.Device;

namespace TowerSweep.Engine.Tests.Device;

public class ApplicationTests : EngineFixture
{
    sealed class QuitWatcher : Component
    {
        public int quits;
        public override void OnApplicationQuit() => quits++;
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/TowerSweep")]
    [InlineData("", "/home/ana/.local/share/TowerSweep")]
    [InlineData(null, "/home/ana/.local/share/TowerSweep")]
    [InlineData("relative/dir", "/home/ana/.local/share/TowerSweep")]
    public void The_user_data_folder_on_linux_follows_xdg_data_home(string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The lookup and home folder are passed in, so the machine's own environment plays no
        // part. Only an absolute path is used; an unset, empty or relative one falls back to
        // .local/share under home.
        Assert.Equal(expected, Application.UserDataFolder(name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ana"));
    }

    [Fact]
    public void Quit_asks_the_world_which_runs_the_quit_callbacks_once_when_it_closes()
    {
        var watcher = new GameObject("w").AddComponent<QuitWatcher>();
        Application.Quit();
        Assert.True(Application.IsQuitRequested);
        Assert.Equal(0, watcher.quits);

        world.Quit();
        // Closing a second time must not call the watchers again.
        world.Quit();
        Assert.Equal(1, watcher.quits);
    }
}
