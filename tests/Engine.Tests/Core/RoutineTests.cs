/*
 * Checks coroutines and delayed calls by name: when they resume, which clock they count, and what
 * stops them. Host components start routines and collect marks, and the tests advance frames with
 * Step, or a span of seconds with Run, before reading the marks. Spans are chosen to fall just
 * short of a due time and then just past it, so a call that is early or late shows up.
 */
using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Routines;

namespace TowerSweep.Engine.Tests.Core;

public class RoutineTests : EngineFixture
{
    sealed class Host : Component
    {
        public readonly List<string> marks = new();
        public int ticks;

        public void Mark() => marks.Add($"mark@{Time.frameCount}");
        public void Tick() => ticks++;
    }

    Host MakeHost() => new GameObject("host").AddComponent<Host>();

    /// <summary>
    /// Writes the begin mark before handing over the wait and the end mark only when resumed, so a
    /// missing end mark means the wait is still pending or the routine was stopped.
    /// </summary>
    static IEnumerator Waits(List<string> marks, object wait, string label)
    {
        marks.Add(label + ":begin");
        yield return wait;
        marks.Add(label + ":end");
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_and_resumes_the_next_frame()
    {
        var h = MakeHost();
        // Yielding null waits for one frame; the begin mark is written inside StartCoroutine
        // itself.
        h.StartCoroutine(Waits(h.marks, null!, "r"));
        Assert.Equal(new[] { "r:begin" }, h.marks);
        Step();
        Assert.Equal(new[] { "r:begin", "r:end" }, h.marks);
    }

    [Fact]
    public void Game_seconds_stand_still_at_time_scale_zero_while_real_seconds_run()
    {
        var h = MakeHost();
        h.StartCoroutine(Waits(h.marks, new WaitForSeconds(0.5f), "game"));
        h.StartCoroutine(Waits(h.marks, new WaitForSecondsRealtime(0.5f), "real"));
        Time.timeScale = 0f;
        // One real second passes while game time gains nothing, so only the real-time wait can
        // finish.
        Run(1.0);
        Assert.Contains("real:end", h.marks);
        Assert.DoesNotContain("game:end", h.marks);

        Time.timeScale = 1f;
        // Game time reaches only 0.4 s of the 0.5 s wait, which shows the stopped second was not
        // counted; the next 0.2 s takes it past.
        Run(0.4);
        Assert.DoesNotContain("game:end", h.marks);
        Run(0.2);
        Assert.Contains("game:end", h.marks);
    }

    [Fact]
    public void Wait_until_nested_routines_and_waiting_on_a_handle()
    {
        var h = MakeHost();
        bool open = false;
        h.StartCoroutine(Waits(h.marks, new WaitUntil(() => open), "until"));
        var inner = h.StartCoroutine(Waits(h.marks, new WaitForSeconds(0.1f), "inner"));
        // Yielding a handle waits for a routine that is already running, whereas the bare
        // enumerator yielded below is run by the engine as part of the outer routine.
        h.StartCoroutine(Waits(h.marks, inner, "after-inner"));
        h.StartCoroutine(Waits(h.marks, Waits(h.marks, null!, "nested"), "outer"));
        // Three frames are about 0.05 s: enough for the nested one-frame wait, too short for the
        // 0.1 s one.
        Step(3);
        Assert.DoesNotContain("until:end", h.marks);
        Assert.Contains("outer:end", h.marks);
        Assert.True(h.marks.IndexOf("nested:end") < h.marks.IndexOf("outer:end"));
        // The condition reads the captured variable, so changing it here releases the waiting
        // routine.
        open = true;
        Run(0.2);
        Assert.Contains("until:end", h.marks);
        Assert.True(h.marks.IndexOf("inner:end") < h.marks.IndexOf("after-inner:end"));
    }

    [Fact]
    public void End_of_frame_wait_resumes_in_the_same_frame_after_late_update()
    {
        var h = MakeHost();
        // Starts at -1 so that a routine which never resumed cannot be mistaken for one that
        // resumed in frame 1.
        int frame = -1;
        IEnumerator R()
        {
            yield return WaitForEndOfFrame.Instance;
            frame = Time.frameCount;
        }
        h.StartCoroutine(R());
        Step();
        Assert.Equal(1, frame);
    }

    [Fact]
    public void Stop_handle_ends_only_that_routine()
    {
        var h = MakeHost();
        var a = h.StartCoroutine(Waits(h.marks, null!, "a"));
        h.StartCoroutine(Waits(h.marks, null!, "b"));
        // Stopped after its first part has run, so "a" keeps its begin mark but never gets an end
        // mark.
        h.StopCoroutine(a);
        Step();
        Assert.False(a.IsRunning);
        Assert.Equal(new[] { "a:begin", "b:begin", "b:end" }, h.marks);
    }

    [Fact]
    public void Deactivating_the_object_stops_routines_and_delayed_calls_but_disabling_the_component_does_not()
    {
        var stopped = MakeHost();
        stopped.StartCoroutine(Waits(stopped.marks, new WaitForSeconds(0.2f), "r"));
        stopped.Invoke(nameof(Host.Mark), 0.2f);
        // Going off and on again without a frame between is enough to drop both the routine and
        // the delayed call; reactivation does not bring them back.
        stopped.gameObject.SetActive(false);
        stopped.gameObject.SetActive(true);

        var kept = MakeHost();
        kept.StartCoroutine(Waits(kept.marks, new WaitForSeconds(0.2f), "r"));
        kept.Invoke(nameof(Host.Mark), 0.2f);
        // Only the component is disabled here and its object stays active, so its routine and
        // delayed call go on.
        kept.Enabled = false;

        Run(0.5);
        Assert.Equal(new[] { "r:begin" }, stopped.marks);
        Assert.False(stopped.IsInvoking());
        Assert.Contains("r:end", kept.marks);
        Assert.Single(kept.marks, m => m.StartsWith("mark@"));
    }

    [Fact]
    public void Delayed_calls_count_game_time_repeat_and_cancel_by_name()
    {
        var h = MakeHost();
        h.Invoke(nameof(Host.Mark), 0.5f);
        // The first delay and the interval are both 0.1 s, so calls fall due at 0.1, 0.2, 0.3 and
        // 0.4 s. That makes four by 0.45 s, and the fifth at 0.5 s arrives in the next run
        // together with Mark.
        h.InvokeRepeating(nameof(Host.Tick), 0.1f, 0.1f);
        Assert.True(h.IsInvoking(nameof(Host.Mark)));

        Run(0.45);
        Assert.Empty(h.marks);
        Assert.Equal(4, h.ticks);
        Run(0.1);
        Assert.Single(h.marks);
        // A single call stops counting as pending once it has fired.
        Assert.False(h.IsInvoking(nameof(Host.Mark)));

        h.CancelInvoke(nameof(Host.Tick));
        Run(0.5);
        Assert.Equal(5, h.ticks);
        Assert.False(h.IsInvoking());
    }

    [Fact]
    public void Delayed_calls_pile_up_and_one_cancel_removes_them_all()
    {
        var h = MakeHost();
        h.Invoke(nameof(Host.Mark), 0.3f);
        // A second Invoke of the same method adds a call and does not replace the first.
        h.Invoke(nameof(Host.Mark), 0.4f);
        Time.timeScale = 0f;
        Run(1);
        Assert.Empty(h.marks);
        Time.timeScale = 1f;
        // Game time reaches 0.35 s, so the 0.3 s call has fired and the 0.4 s one is still there
        // to be cancelled.
        Run(0.35);
        Assert.Single(h.marks);
        h.CancelInvoke(nameof(Host.Mark));
        Run(0.5);
        Assert.Single(h.marks);
    }

    [Fact]
    public void Invoking_an_unknown_method_logs_and_does_nothing()
    {
        var h = MakeHost();
        // An unknown name is reported in the log instead of thrown, and nothing stays pending.
        h.Invoke("NoSuchMethod", 0f);
        Step();
        Assert.Contains(log, l => l.Contains("NoSuchMethod"));
        Assert.False(h.IsInvoking());
    }

    sealed class Rearming : Component
    {
        public int calls;
        public void Tick() => calls++;

        /// <summary>
        /// Covers both ways a delayed call can leave the queue, cancelled and fired, in one frame.
        /// The cancel must come before the second Invoke, or it would remove the call that is meant
        /// to fire.
        /// </summary>
        public override void Update()
        {
            // One call cancelled before it is due and one that fires, every frame.
            Invoke(nameof(Tick), 1f);
            CancelInvoke(nameof(Tick));
            Invoke(nameof(Tick), 0f);
        }
    }

    [Fact]
    public void A_delay_re_armed_every_frame_still_fires_and_allocates_nothing_once_warm()
    {
        var r = new GameObject("rearming").AddComponent<Rearming>();
        var other = MakeHost();
        // These frames let buffers and caches reach their working size before allocation is
        // measured. Ten calls in ten frames also show that a zero delay fires in the frame that
        // asks for it.
        Step(10);
        Assert.Equal(10, r.calls);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // After all that re-arming, an ordinary call from another object must still get through.
        other.Invoke(nameof(Host.Mark), 0f);
        Step();
        Assert.Single(other.marks);
    }
}
