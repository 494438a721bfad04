/*
 * Checks the default data folder through a fake environment lookup and a fixed home path, so the
 * machine's own variables cannot change the result.
 */
namespace TowerSweep.Desktop.Tests;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/data", "/srv/data/TowerSweep")]
    [InlineData(null, "/home/ann/.local/share/TowerSweep")]
    [InlineData("", "/home/ann/.local/share/TowerSweep")]
    [InlineData("relative/data", "/home/ann/.local/share/TowerSweep")]
    public void Follows_xdg_data_home_when_it_is_absolute(string? xdg, string expected) =>
        Assert.Equal(expected, DataFolder.Default(name => name == "XDG_DATA_HOME" ? xdg : null, "/home/ann"));
}
