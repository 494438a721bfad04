using TowerSweep.Engine;

namespace TowerSweep.Game.Hosting;

/// <summary>How a run of the game starts; shared by the window and the headless host.</summary>
public sealed class GameLoopOptions
{
    /// <summary>Folder for preferences and saves; null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }
    public int StartScene { get; init; }
    /// <summary>The scenes by build index; null runs the game's own build list.</summary>
    public IReadOnlyList<SceneDefinition>? Scenes { get; init; }
    public int Seed { get; init; } = 12345;
    /// <summary>Pins the device's local clock; null uses the system clock.</summary>
    public DateTime? StartTime { get; init; }
    public Action<string>? LogSink { get; init; }
    public ExceptionPolicy ExceptionPolicy { get; init; } = ExceptionPolicy.Log;
}
