using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Device;

namespace TowerSweep.Game.Hosting;

/// <summary>How a headless run starts. Defaults: in-memory data, the hub, 60 frames a second, seed 12345,
/// a 1280 × 720 screen without a notch, and a network.</summary>
public sealed class GameHostOptions
{
    public string? DataFolder { get; init; }
    public int StartScene { get; init; }
    /// <summary>A floor given as the start scene is started as the map's play button starts it, as the window's --scene does.</summary>
    public bool StartSceneIsPickedFloor { get; init; }
    /// <summary>The scenes by build index; null runs the game's own build list.</summary>
    public IReadOnlyList<SceneDefinition>? Scenes { get; init; }
    public double FrameTime { get; init; } = 1.0 / 60.0;
    public int Seed { get; init; } = 12345;
    public DateTime StartTime { get; init; } = new(2026, 1, 5, 10, 0, 0);
    /// <summary>When true an exception inside a frame fails the test at once instead of being logged.</summary>
    public bool RethrowExceptions { get; init; } = true;
    public (int width, int height) ScreenSize { get; init; } = (1280, 720);
    /// <summary>Null: the whole screen.</summary>
    public ScreenRect? SafeArea { get; init; }
    /// <summary>Whether the device reports a network (through a local network); settable later through the host.</summary>
    public bool NetworkReachable { get; init; } = true;
    /// <summary>The local advert network's profile ("normal", "none", "flaky", "stale"); null leaves adverts out of the run.</summary>
    public string? AdsProfile { get; init; }
    /// <summary>The JSON configuration records; null reads the folder beside the program.</summary>
    public string? AssetsFolder { get; init; }
    /// <summary>Records the run's inputs through <see cref="GameHost.Input"/> into <see cref="GameHost.Recording"/>.</summary>
    public bool Record { get; init; }
    /// <summary>Where the sound goes; null records every play for <see cref="GameHost.Audio"/>, which a long run would pile up.</summary>
    public IAudioBackend? AudioBackend { get; init; }
}
