using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Ads;

namespace TowerSweep.Game.Hosting;

/// <summary>How a run of the game starts; shared by the window and the headless host.</summary>
public sealed record GameLoopOptions
{
    /// <summary>Folder for preferences and saves; null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }
    public int StartScene { get; init; }
    /// <summary>A floor given as the start scene is started as the map's play button starts it: picked, and paid for with a unit of energy.</summary>
    public bool StartSceneIsPickedFloor { get; init; }
    /// <summary>The scenes by build index; null runs the game's own build list.</summary>
    public IReadOnlyList<SceneDefinition>? Scenes { get; init; }
    public int Seed { get; init; } = 12345;
    /// <summary>Pins the device's local clock; null uses the system clock.</summary>
    public DateTime? StartTime { get; init; }
    public Action<string>? LogSink { get; init; }
    /// <summary>
    /// The program's own start: nothing of the game has run in this process but the reading of its command
    /// line, so class-wide state is fresh already and the first boot skips the reset.
    /// </summary>
    public bool FreshProcess { get; init; }
    public ExceptionPolicy ExceptionPolicy { get; init; } = ExceptionPolicy.Log;
    /// <summary>Where the game's sound goes; null records it (nothing is heard).</summary>
    public IAudioBackend? AudioBackend { get; init; }
    /// <summary>The player's saved files; null uses the data folder, or else the platform's user data folder.</summary>
    public string? PersistentDataFolder { get; init; }

    /// <summary>Where the run keeps its files: the persistent folder if given, else the data folder, else the player's.</summary>
    public string PersistentFolder => PersistentDataFolder ?? DataFolder ?? Application.UserDataFolder();
    /// <summary>The JSON configuration records; null reads the folder beside the program when there is one.</summary>
    public string? AssetsFolder { get; init; }
    public (int width, int height)? ScreenSize { get; init; }
    public ScreenRect? SafeArea { get; init; }
    public ScreenNotch? Notch { get; init; }
    /// <summary>
    /// Runs once class-wide state has been reset, before the start scene is built: the window registers
    /// its sprite sizes here so scenes can size images to their pictures.
    /// </summary>
    public Action? AfterReset { get; init; }
    /// <summary>Pins the network's reachability (the offline flag); null reads the network interfaces.</summary>
    public NetworkReachability? Network { get; init; }
    /// <summary>How the local advert network behaves: "normal", "none", "flaky" or "stale" (the configuration's profiles); null leaves adverts out.</summary>
    public string? AdsProfile { get; init; } = AdsConfiguration.DefaultProfile;
}
