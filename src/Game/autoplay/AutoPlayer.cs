using TowerSweep.Engine;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// Plays the campaign from the data folder's state with the game's own inputs: each frame, before the
/// world's frame, the first stage whose screen is in front acts (taps, the joystick, the camera). It stops
/// when the goal is reached, when nothing progressed for the stall time, or when an exception reaches the log.
/// </summary>
public sealed class AutoPlayer : IDisposable
{
    readonly World world;
    readonly AutoplayOptions options;
    readonly Touch touch;
    readonly IAutoplayStage[] stages;
    readonly Action<string>? previousSink;
    readonly Action<string> sink;
    readonly Action<Scene> countLoad;
    IAutoplayStage? current;
    ProgressMark mark;
    double sinceProgress;
    int loads;
    string? fault;

    /// <param name="input">The feed through which the run's input reaches the game (a recording keeps what passes).</param>
    public AutoPlayer(World world, InputFeed input, AutoplayOptions options)
    {
        this.world = world;
        this.options = options;
        touch = new Touch(world, input, options.TapPauseSeconds);
        Campaign = new Campaign(options.Goal, options.Print);
        stages =
        [
            new AdvertStage(touch, Campaign),
            new PauseStage(touch),
            new OutcomeStage(touch, Campaign, options.LossesBeforeSkip),
            new FloorStage(touch, Campaign),
            new SpotlightStage(touch),
            new ShopStage(touch),
            new PanelStage(touch, Campaign),
            new MapStage(touch, Campaign),
            new HubStage(touch),
        ];
        previousSink = Debug.Sink;
        sink = Listen;
        Debug.Sink = sink;
        countLoad = _ => loads++;
        SceneManager.sceneLoaded += countLoad;
        if (Campaign.GoalProblem is { } problem) Stop(AutoplayStatus.Stuck, $"autoplay: cannot play to {options.Goal}: {problem}");
    }

    public Campaign Campaign { get; }

    public AutoplayStatus Status { get; private set; }

    /// <summary>How the run ended: the summary, or the stage and what it waited for.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The stage that acted last.</summary>
    public string Stage => current?.Name ?? "none yet";

    /// <summary>Frames the world until the run ends; <paramref name="frame"/> runs one frame.</summary>
    public AutoplayStatus Run(Action frame)
    {
        while (Status == AutoplayStatus.Playing)
        {
            BeforeFrame();
            if (Status == AutoplayStatus.Playing) frame();
        }
        return Status;
    }

    /// <summary>Looks at what is on screen and gives the next frame its inputs.</summary>
    public void BeforeFrame()
    {
        if (Status != AutoplayStatus.Playing) return;
        double dt = Time.unscaledDeltaTime;
        Campaign.Tick(dt);
        touch.Frame(dt);
        var game = GameManager.Instance;
        Campaign.Watch(game);
        if (fault is not null)
        {
            Stop(AutoplayStatus.Faulted, $"autoplay: an exception reached the log in stage {Stage}: {fault}");
            return;
        }
        if (world.ActiveScene.buildIndex == Core.BuildIndex.MainMenu && Campaign.Reached)
        {
            Stop(AutoplayStatus.Reached, $"autoplay: {options.Goal}. {Campaign.Summary()}");
            return;
        }

        var stage = Pick();
        if (!ReferenceEquals(stage, current)) current?.Leave();
        current = stage;
        stage?.Act();

        var now = new ProgressMark(world.ActiveScene.buildIndex, loads, touch.Taps, game?.npcWaveSystem?.KillEnemyCounter ?? 0,
            game?.objectivePanelTxt?.text, game?.isHostagesRescued ?? false, PrefsManager.TotalEnergyToPlay, PrefsManager.PlayerTotalCash, Campaign.Played.Count);
        sinceProgress = now == mark ? sinceProgress + dt : 0;
        mark = now;
        if (sinceProgress > options.StallSeconds + (stage?.Patience ?? 0))
            Stop(AutoplayStatus.Stuck, $"autoplay: nothing progressed for {options.StallSeconds:0} s of game time in stage {Stage}{Where()}: waiting for {stage?.Waiting ?? "a screen it knows"}");
    }

    IAutoplayStage? Pick()
    {
        foreach (var stage in stages)
            if (stage.Shows()) return stage;
        return null;
    }

    string Where() => Campaign.Current is { } floor ? $" (area {floor.area} floor {floor.floor})" : "";

    void Stop(AutoplayStatus status, string message)
    {
        current?.Leave();
        Status = status;
        Message = message;
        options.Print?.Invoke(message);
    }

    // Exceptions inside a frame reach the log as the world's fault lines.
    void Listen(string line)
    {
        previousSink?.Invoke(line);
        if (fault is null && line.StartsWith("error: ", StringComparison.Ordinal) && line.Contains("Exception: ", StringComparison.Ordinal)) fault = line;
    }

    public void Dispose()
    {
        SceneManager.sceneLoaded -= countLoad;
        Campaign.Dispose();
        if (ReferenceEquals(Debug.Sink, sink)) Debug.Sink = previousSink;
    }
}
