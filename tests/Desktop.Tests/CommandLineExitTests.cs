namespace TowerSweep.Desktop.Tests;

public class CommandLineExitTests
{
    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, stdout, _) = GameProcess.Run(false, "--help");
        Assert.Equal(0, code);
        Assert.Contains("usage: towersweep", stdout);
        Assert.Contains("--data-dir DIR", stdout);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames many", "--frames takes a whole number")]
    public void A_bad_line_prints_the_reason_and_the_usage_and_exits_2(string arg, string reason)
    {
        var (code, stdout, stderr) = GameProcess.Run(false, arg.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(reason, stderr);
        Assert.Contains("usage: towersweep", stderr);
        Assert.Empty(stdout);
    }
}
