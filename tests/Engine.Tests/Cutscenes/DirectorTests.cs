/*
 * Checks the timeline player: signals that call methods, steps that show objects or move a camera,
 * and the ways playback pauses, holds and ends. Each test fills a TimelineAsset, gives it to a
 * Director, calls Play and advances the world, then looks at the state at moments just before and
 * after each event. Timelines follow game time unless the asset asks for the real clock, so
 * several tests change Time.timeScale to tell the two apart.
 */
using TowerSweep.Engine.Cutscenes;

namespace TowerSweep.Engine.Tests.Cutscenes;

public class DirectorTests : EngineFixture
{
    /// <summary>
    /// Target for signals, which find these methods by name. The real time in the recorded text
    /// shows the frame in which each call was made.
    /// </summary>
    sealed class Stage : Component
    {
        public readonly List<string> calls = new();

        public void DeactivePlayerAndCompanion() => calls.Add($"deactivate@{Time.realtimeSinceStartup:0.00}");
        public void StopTime()
        {
            calls.Add($"stop@{Time.realtimeSinceStartup:0.00}");
            // Stops the clock that the calling timeline itself runs on, so playback freezes here
            // until the test restores the scale.
            Time.timeScale = 0f;
        }
        public void NeedsText(string text) => calls.Add(text);
    }

    Director MakeDirector(TimelineAsset asset, DirectorWrapMode wrap = DirectorWrapMode.None)
    {
        var d = new GameObject("cutscene").AddComponent<Director>();
        d.asset = asset;
        d.wrapMode = wrap;
        return d;
    }

    [Fact]
    public void Signals_call_their_operations_once_at_their_moments()
    {
        var stage = new GameObject("game").AddComponent<Stage>();
        var asset = new TimelineAsset("intro");
        asset.Signal(0f, stage, nameof(Stage.DeactivePlayerAndCompanion));
        asset.Signal(1f, stage, nameof(Stage.StopTime));
        int ends = 0;
        asset.Signal(2f, () => ends++);
        var d = MakeDirector(asset);
        d.Play();
        Step();
        // A signal at time 0 fires in the first frame after Play, when real time is 1/60 s,
        // printed as 0.02.
        Assert.Equal(new[] { "deactivate@0.02" }, stage.calls);
        // Brings the time to about 0.92 s, just short of the second signal; the next 0.2 s crosses
        // it.
        Run(0.9);
        Assert.Single(stage.calls);
        Run(0.2);
        Assert.Equal("stop@1.00", stage.calls[1]);

        Time.timeScale = 1f;
        // Playback goes on from about 1 s, so two more seconds pass the last signal and the end.
        Run(2.0);
        Assert.Equal(2, stage.calls.Count);
        Assert.Equal(1, ends);
        Assert.Equal(DirectorState.Stopped, d.State);
    }

    [Fact]
    public void Signals_with_no_such_method_are_logged_and_the_rest_still_runs()
    {
        var stage = new GameObject("game").AddComponent<Stage>();
        var asset = new TimelineAsset("intro");
        asset.Signal(0.1f, stage, "ActivateTutorial");
        // The method exists but takes an argument that this signal does not supply, so it is
        // logged as an error just like the missing name above.
        asset.Signal(0.1f, stage, nameof(Stage.NeedsText));
        asset.Signal(0.2f, stage, nameof(Stage.DeactivePlayerAndCompanion));
        MakeDirector(asset).Play();
        Run(0.5);
        Assert.Equal(2, log.Count(l => l.StartsWith("error:")));
        Assert.Single(stage.calls);
    }

    [Fact]
    public void Activation_steps_show_objects_inside_their_interval_and_hide_them_outside()
    {
        var figure = new GameObject("cutscene companion");
        var player = new GameObject("player");
        var asset = new TimelineAsset("intro") { duration = 3f };
        asset.Activate(figure, 0.5f, 1.5f);
        asset.Activate(player, 2f, 3f).afterPlay = ActivationAfterPlay.Revert;
        // Hidden before Play, because Revert brings back the state the object had before the
        // timeline ran.
        player.SetActive(false);
        var d = MakeDirector(asset);
        d.Play();

        // The runs below land at about 0.02, 0.52, 1.52, 2.12 and 3.12 s, each just past an edge
        // of an interval or the end.
        Step();
        Assert.False(figure.ActiveSelf);
        Run(0.5);
        Assert.True(figure.ActiveSelf);
        Run(1.0);
        Assert.False(figure.ActiveSelf);
        Assert.False(player.ActiveSelf);
        Run(0.6);
        Assert.True(player.ActiveSelf);
        Run(1.0);
        Assert.Equal(DirectorState.Stopped, d.State);
        // Playback is over, so Revert has hidden the player again.
        Assert.False(player.ActiveSelf);
    }

    [Fact]
    public void Real_time_timeline_runs_while_the_clock_is_stopped_and_a_game_time_one_waits()
    {
        int real = 0, game = 0;
        var realAsset = new TimelineAsset("outro") { clock = TimelineClock.Real };
        realAsset.Signal(0.5f, () => real++);
        var gameAsset = new TimelineAsset("intro");
        gameAsset.Signal(0.5f, () => game++);
        MakeDirector(realAsset).Play();
        var waiting = MakeDirector(gameAsset);
        waiting.Play();
        // Set after both directors have started, so the game-time one is playing yet never leaves
        // time 0.
        Time.timeScale = 0f;
        Run(1.0);
        Assert.Equal(1, real);
        Assert.Equal(0, game);
        Assert.Equal(0, waiting.CurrentTime);
    }

    [Fact]
    public void End_holds_or_stops_by_wrap_mode_and_raises_its_events()
    {
        var asset = new TimelineAsset("intro") { duration = 1f };
        var figure = new GameObject("figure");
        asset.Activate(figure, 0f, 1f).afterPlay = ActivationAfterPlay.Inactive;
        var held = MakeDirector(asset, DirectorWrapMode.Hold);
        var stopped = MakeDirector(asset);
        var events = new List<string>();
        held.ReachedEnd += _ => events.Add("held end");
        held.Stopped += _ => events.Add("held stopped");
        stopped.ReachedEnd += _ => events.Add("end");
        stopped.Stopped += _ => events.Add("stopped");

        held.Play();
        Run(1.5);
        Assert.Equal(DirectorState.Holding, held.State);
        // Held time stops at the duration and does not run on to 1.5.
        Assert.Equal(1.0, held.CurrentTime);
        // Holding does not count as the end of play, so the Inactive setting takes effect only
        // when Stop is called below.
        Assert.True(figure.ActiveSelf);
        Assert.Equal(new[] { "held end" }, events);

        held.Stop();
        Assert.False(figure.ActiveSelf);
        stopped.Play();
        Run(1.5);
        // ReachedEnd comes before Stopped when playback ends by itself; the held director raises
        // Stopped only on the explicit Stop.
        Assert.Equal(new[] { "held end", "held stopped", "end", "stopped" }, events);
        Assert.Equal(0.0, stopped.CurrentTime);
    }

    [Fact]
    public void Pause_holds_the_time_and_showing_a_play_on_enable_director_starts_it()
    {
        int calls = 0;
        var asset = new TimelineAsset("suit up");
        asset.Signal(1f, () => calls++);
        var go = new GameObject("cutsceneGO");
        // Inactive before the component is added, so the asset and playOnEnable are in place
        // before the director is first enabled.
        go.SetActive(false);
        var d = go.AddComponent<Director>();
        d.asset = asset;
        d.playOnEnable = true;
        Run(0.5);
        Assert.Equal(DirectorState.Stopped, d.State);

        go.SetActive(true);
        Run(0.5);
        d.Pause();
        // A full second passes while paused. If it counted, the signal at 1 s would have fired;
        // instead it needs the 0.6 s after Resume, which makes 1.1 s.
        Run(1.0);
        Assert.Equal(0, calls);
        d.Resume();
        Run(0.6);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Camera_step_eases_through_its_keys_and_the_enabled_cutscene_camera_is_current()
    {
        var cam = new GameObject("brain cam").AddComponent<CutsceneCamera>();
        var asset = new TimelineAsset("pan") { duration = 3f };
        // Key times count from the start of the step, so these keys fall at 1 s and 2 s of the
        // timeline.
        asset.MoveCamera(cam, 1f,
            new CameraKey(0f, new Vector3(0, 2, -10), Quaternion.Identity, 60f),
            CameraKey.LookingAt(1f, new Vector3(10, 2, -10), new Vector3(10, 2, 0), 40f));
        // Being enabled is enough to be the current camera; the timeline has not played yet.
        Assert.Same(cam, CutsceneCamera.Current);
        var d = MakeDirector(asset);
        d.Play();

        Run(0.5);
        // Before its step begins the timeline leaves the camera where it was.
        Assert.Equal(Vector3.Zero, cam.transform.Position);
        Run(1.0);
        // At 1.5 s the move is halfway, near X = 5 and a field of view of 50; the ranges allow for
        // a frame's difference.
        Assert.InRange(cam.transform.Position.X, 4.5f, 5.5f);
        Assert.InRange(cam.fieldOfView, 48f, 52f);
        Run(1.0);
        // Past the last key the camera stays exactly on it.
        Assert.Equal(new Vector3(10, 2, -10), cam.transform.Position);
        Assert.Equal(40f, cam.fieldOfView);

        cam.Enabled = false;
        Assert.Null(CutsceneCamera.Current);
    }
}
