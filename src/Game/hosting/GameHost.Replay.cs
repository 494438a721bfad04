using TowerSweep.Engine.Device;
using TowerSweep.Engine.Replay;
using TowerSweep.Game.Flow;

namespace TowerSweep.Game.Hosting;

/// <summary>Recording a run and playing one back, frame for frame.</summary>
public sealed partial class GameHost
{
    string? replayFolder;

    /// <summary>The run so far, when started with <see cref="GameHostOptions.Record"/>.</summary>
    public Recording? Recording => Input.Recording;

    /// <summary>Saves the recording (when there is one) to the path; it can be watched with the window's --replay.</summary>
    public void SaveRecording(string path)
    {
        if (Recording is { } r) RecordingFile.Save(r, path);
    }

    /// <summary>Starts a host as the recorded run started, in a data folder of its own.</summary>
    public static GameHost StartReplay(Recording recording)
    {
        var start = RunStart.Of(recording);
        var folder = RunStart.RestoreData(recording);
        var host = new GameHost(new GameHostOptions
        {
            DataFolder = folder,
            StartScene = start.Scene,
            StartSceneIsPickedFloor = start.PickedFloor,
            Seed = start.Seed,
            StartTime = start.StartTime,
            AdsProfile = start.AdsProfile,
            ScreenSize = (start.Width, start.Height),
            NetworkReachable = start.Network != NetworkReachability.NotReachable,
            RethrowExceptions = false,
        }) { replayFolder = folder };
        CheckConnection.ignoreNetwork = start.IgnoreNetwork;
        return host;
    }

    /// <summary>Plays every recorded frame; the first frame whose state differs, or null when all agree.</summary>
    public ReplayDivergence? PlayReplay(Recording recording)
    {
        var player = new ReplayPlayer(World, recording, Input.Apply);
        while (!player.Finished) World.Frame(player.NextFrame());
        return player.Divergence;
    }

    static RunStart StartOf(GameHostOptions o) => new(
        o.Seed, o.StartTime, o.StartScene, o.StartSceneIsPickedFloor, o.AdsProfile,
        o.NetworkReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
        IgnoreNetwork: false, Notch: false, o.ScreenSize.width, o.ScreenSize.height);
}
