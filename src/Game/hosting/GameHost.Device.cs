using TowerSweep.Engine.Device;

namespace TowerSweep.Game.Hosting;

public sealed partial class GameHost
{
    readonly string? scratchFolder;

    /// <summary>Whether the device reports a network; setting it pins the answer.</summary>
    public bool NetworkReachable
    {
        get => Network.IsReachable;
        set => Network.Override = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    public ScreenRect SafeArea
    {
        get => Screen.SafeArea;
        set => Screen.SafeArea = value;
    }

    public (int width, int height) ScreenSize
    {
        get => (Screen.Width, Screen.Height);
        set => Screen.SetSize(value.width, value.height);
    }

    /// <summary>The persistent data folder: the data folder, or a scratch folder of this run removed at the end.</summary>
    public string DataPath => Application.PersistentDataPath;

    public bool QuitRequested => World.QuitRequested;

    static string NewScratchFolder() => Path.Combine(Path.GetTempPath(), "towersweep-host-" + Guid.NewGuid().ToString("N"));

    void DeleteScratchFolder()
    {
        foreach (var folder in new[] { scratchFolder, replayFolder })
        {
            if (folder is null || !Directory.Exists(folder)) continue;
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
