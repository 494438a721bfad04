namespace TowerSweep.Game.Autoplay;

/// <summary>How the autoplay plays the campaign.</summary>
public sealed class AutoplayOptions
{
    public AutoplayGoal Goal { get; init; } = AutoplayGoal.Everything;
    /// <summary>Seconds of game time without progress after which the run gives up as stuck.</summary>
    public double StallSeconds { get; init; } = 60;
    /// <summary>A pause after each tap, so screens settle and, in the window, a watcher can follow.</summary>
    public double TapPauseSeconds { get; init; } = 0.4;
    /// <summary>Losses of one floor in a row after which its skip advert is taken, when it is offered.</summary>
    public int LossesBeforeSkip { get; init; } = 3;
    /// <summary>Where the floor lines and the summary go.</summary>
    public Action<string>? Print { get; init; }
}
