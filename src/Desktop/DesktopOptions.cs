using TowerSweep.Game.Autoplay;

namespace TowerSweep.Desktop;

/// <summary>What the command line asked for. Paths are as given; <see cref="DataDir"/> null means the default folder.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDir { get; init; }
    public int Scene { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    /// <summary>The size or full screen came from the command line, so the saved display settings wait.</summary>
    public bool DisplayGiven { get; init; }
    /// <summary>The player plays offline: the network is never watched.</summary>
    public bool NoNetworkCheck { get; init; }
    /// <summary>Quit after this many frames; null runs until the player or the game quits.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public bool Verbose { get; init; }
    public bool Offline { get; init; }
    public bool Notch { get; init; }
    /// <summary>The local advert network's profile: normal, none, flaky or stale.</summary>
    public string Ads { get; init; } = "normal";
    /// <summary>A built-in scene to run instead of the game's build list (see <see cref="Scenes.BuiltInScenes"/>).</summary>
    public string? TestScene { get; init; }
    public int? BenchFrames { get; init; }
    /// <summary>The game plays its own campaign up to this goal; null lets the player play.</summary>
    public AutoplayGoal? Autoplay { get; init; }
    /// <summary>Write the run's seed, start and every input to this file at the end.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this recording back instead of reading the player's input.</summary>
    public string? ReplayPath { get; init; }
}
