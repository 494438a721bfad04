/*
 * Checks the tween engine itself: its two clocks, delays, loops, killing and completing, handles
 * that outlive their tween, destroyed targets and allocation. Tests start tweens through the
 * transform extensions or Tweens.To, advance them with Run or Step, and read values, callbacks and
 * ActiveCount. A tween gives up its place when it ends, so several tests finish by checking that
 * none is left active.
 */
using TowerSweep.Engine.Tweening;

namespace TowerSweep.Engine.Tests.Tweening;

public class TweenTests : EngineFixture
{
    [Fact]
    public void Real_clock_tween_completes_while_time_scale_is_zero_and_a_game_clock_one_does_not()
    {
        var marker = new GameObject("energy marker");
        var target = new Vector3(4, 2, 0);
        bool realDone = false, gameDone = false;
        // SetUpdate(true) puts this tween on the real clock, while the one below keeps the default
        // game clock.
        marker.transform.MoveTo(target, 0.5f).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(() => realDone = true);
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => gameDone = true);
        Time.timeScale = 0f;

        Run(0.6);
        Assert.True(realDone);
        Assert.Equal(target, marker.transform.Position);
        Assert.False(gameDone);
        Assert.Equal(0f, value);

        Time.timeScale = 1f;
        // The paused tween made no progress, so it needs its full 0.5 s from here.
        Run(0.6);
        Assert.True(gameDone);
        Assert.Equal(1f, value);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Value_follows_its_ease_and_the_start_is_taken_when_the_delay_ends()
    {
        var box = new GameObject("box").transform;
        var t = box.ScaleTo(1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        box.LocalScale = Vector3.Zero;
        Run(0.25);
        // Changed again during the delay. The tween must start from this 0.5 and not from the
        // earlier 0, so halfway through it stands at 0.75 instead of 0.5.
        box.LocalScale = new Vector3(0.5f);
        Run(0.25);
        Assert.Equal(0.5f, box.LocalScale.X, tolerance: 1e-3f);
        Run(0.5);
        Assert.InRange(box.LocalScale.X, 0.74f, 0.76f);
        Assert.True(t.IsPlaying);
        Run(0.55);
        Assert.Equal(Vector3.One, box.LocalScale);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Kill_all_stops_every_tween_and_completing_kill_jumps_to_the_ends()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        int completions = 0;
        a.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completions++);
        b.LocalMoveTo(new Vector3(0, 10, 0), 1f).SetUpdate(true).OnComplete(() => completions++);
        c.RotateTo(new Vector3(0, 90, 0), 1f).SetDelay(5f);
        Run(0.5);
        var aHalf = a.Position;

        // The count includes the tween on the real clock and the one still waiting out its delay.
        // A plain kill leaves values where they are and runs no completion callbacks.
        Assert.Equal(3, Tweens.KillAll());
        Run(1.0);
        Assert.Equal(aHalf, a.Position);
        Assert.Equal(0, completions);
        Assert.Equal(0, Tweens.ActiveCount);

        a.MoveTo(new Vector3(-10, 0, 0), 1f).OnComplete(() => completions++);
        c.RotateTo(new Vector3(0, 90, 0), 1f);
        // The tween was started from the transform but is found by its game object. Only c is
        // finished; a keeps running until the next kill.
        Assert.Equal(1, Tweens.Kill(c.gameObject, complete: true));
        Assert.Equal(90f, c.EulerAngles.Y, tolerance: 1e-3f);
        Tweens.KillAll(complete: true);
        Assert.Equal(new Vector3(-10, 0, 0), a.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_cannot_touch_the_next_tween_in_its_place()
    {
        float x = 0, y = 0;
        var old = Tweens.To(() => x, v => x = v, 1f, 0.1f);
        Run(0.2);
        Assert.False(old.IsActive);

        var fresh = Tweens.To(() => y, v => y = v, 1f, 1f);
        // Both calls go through the stale handle and must do nothing. Had Complete reached the new
        // tween, y would be 1 and outside the range below.
        old.Kill();
        old.Complete();
        Assert.True(fresh.IsActive);
        Run(0.5);
        Assert.InRange(y, 0.5f, 0.9f);
    }

    [Fact]
    public void Yoyo_loops_go_there_and_back_and_complete_once()
    {
        float value = 0;
        int completions = 0;
        // Two yoyo loops of 0.5 s make one trip there and back: about 1 at 0.5 s, half at 0.75 s
        // and exactly 0 once 1 s has passed. The callback belongs to the whole trip, not to each
        // loop.
        var t = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        Run(0.5);
        Assert.InRange(value, 0.95f, 1f);
        Run(0.25);
        Assert.InRange(value, 0.45f, 0.55f);
        Run(0.3);
        Assert.Equal(0f, value);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_ends_quietly()
    {
        var go = new GameObject("token");
        int updates = 0;
        go.transform.MoveTo(Vector3.One, 1f).OnUpdate(() => updates++);
        Step(2);
        EngineObject.Destroy(go);
        Step(3);
        // At one update per step, two fall before Destroy and one in the step right after it. From
        // then on the tween is gone, without an error in the log.
        Assert.Equal(3, updates);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(log);
    }

    [Fact]
    public void Steady_running_tweens_allocate_nothing_per_frame()
    {
        var objects = new List<Transform>();
        for (int i = 0; i < 50; i++)
        {
            var t = new GameObject("t" + i).transform;
            objects.Add(t);
            // Endless loops keep all tweens alive through the measurement, and the short durations
            // make them turn round many times within it.
            t.MoveTo(new Vector3(i, 0, 0), 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic);
        }
        float f = 0;
        Tweens.To(() => f, v => f = v, 1f, 0.2f).SetLoops(-1).SetUpdate(true);
        // Thirty steps first, so that one-time allocations are over before counting starts.
        Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
