using System.Diagnostics;
using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Game.Autoplay;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Hosting;

/// <summary>The autoplay inside a run of the window or the headless loop: its lines on standard output, its end as the exit status.</summary>
internal sealed class AutoplayRun : IDisposable
{
    public const int StuckExitCode = 1;
    readonly Stopwatch wall = Stopwatch.StartNew();

    AutoplayRun(World world, InputFeed input, AutoplayGoal goal, double tapPauseSeconds)
    {
        Player = new AutoPlayer(world, input, new AutoplayOptions { Goal = goal, TapPauseSeconds = tapPauseSeconds, Print = Console.WriteLine });
    }

    public AutoPlayer Player { get; }

    public bool Over => Player.Status != AutoplayStatus.Playing;

    public static AutoplayRun? Start(World world, InputFeed input, AutoplayGoal? goal, double tapPauseSeconds) =>
        goal is { } g ? new AutoplayRun(world, input, g, tapPauseSeconds) : null;

    /// <summary>Prints the time it took and gives the exit status; a run that ended before the autoplay did says where it was.</summary>
    public int Finish()
    {
        if (Player.Status == AutoplayStatus.Playing)
            Console.WriteLine($"autoplay: stopped before {Player.Campaign.Goal} in stage {Player.Stage}");
        double game = Player.Campaign.Now, real = wall.Elapsed.TotalSeconds;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "autoplay: {0:0.0} s of game time in {1:0.0} s of real time ({2:0} ×)", game, real, game / Math.Max(real, 1e-9)));
        return Player.Status == AutoplayStatus.Reached ? 0 : StuckExitCode;
    }

    public void Dispose() => Player.Dispose();
}
