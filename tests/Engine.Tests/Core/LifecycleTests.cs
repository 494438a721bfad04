/*
 * Checks when the engine calls back into components over an object's life, from waking to
 * destruction, and what lookups and null comparisons give at each stage. Tests build objects whose
 * Recorder components write lines such as "a.Awake" into one shared list, advance the world with
 * the fixture's Step or Run, and compare the list with the exact expected order. Tests that care
 * only about later callbacks clear the list after the setup has settled.
 */
using TowerSweep.Engine;

namespace TowerSweep.Engine.Tests.Core;

public class LifecycleTests : EngineFixture
{
    readonly List<string> calls = new();

    /// <summary>
    /// The list and label are set only after AddComponent returns, so a callback made inside that
    /// call would run without them. Tests that check Awake therefore hold waking back, with
    /// BeginBuild or an inactive object.
    /// </summary>
    Recorder Make(string label, Transform? parent = null)
    {
        var r = new GameObject(label, parent).AddComponent<Recorder>();
        r.calls = calls;
        r.label = label;
        return r;
    }

    [Fact]
    public void Objects_built_together_wake_in_creation_order_and_start_before_their_first_update()
    {
        using (world.BeginBuild())
        {
            Make("a");
            Make("b");
            // Nothing wakes while the build scope is open, which leaves time to finish setting up
            // the components.
            Assert.Empty(calls);
        }
        Step();
        // Awake and OnEnable come as a pair for each object, but Start, Update and LateUpdate are
        // phases: both objects finish one before either enters the next.
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, calls);
    }

    [Fact]
    public void Inactive_object_wakes_only_when_first_activated()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.calls = calls;
        r.label = "x";
        Step();
        Assert.Empty(calls);

        go.SetActive(true);
        Step();
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }, calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_does_not_start_again()
    {
        var parent = Make("p");
        var child = Make("c", parent.transform);
        Step();
        calls.Clear();

        parent.gameObject.SetActive(false);
        Assert.False(child.gameObject.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays on; ActiveInHierarchy also depends on
        // the parent.
        Assert.True(child.gameObject.ActiveSelf);
        Step();
        parent.gameObject.SetActive(true);
        Step();
        // The Step taken while the parent was off adds no lines, and no Start appears because both
        // components started before the list was cleared.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, calls);
    }

    [Fact]
    public void Disabled_component_gets_awake_but_no_enable_start_or_update()
    {
        using (world.BeginBuild())
        {
            var go = new GameObject("d");
            var r = go.AddComponent<Recorder>();
            r.calls = calls;
            r.label = "d";
            // Switched off before the scope closes, so the component is already disabled when its
            // object wakes.
            r.Enabled = false;
        }
        Step(2);
        Assert.Equal(new[] { "d.Awake" }, calls);
    }

    [Fact]
    public void Destroyed_object_equals_null_only_after_the_end_of_its_frame()
    {
        var r = Make("gone");
        var child = Make("kid", r.transform);
        Step();
        calls.Clear();

        EngineObject.Destroy(r.gameObject);
        // Destroy only schedules the removal: until the frame ends the object can still be found
        // and does not compare equal to null.
        Assert.False(r.gameObject == null);
        Assert.NotNull(world.Find("gone"));
        Step();

        // The variable still holds a reference; it is the engine's own equality that reports a
        // destroyed object as null.
        Assert.True(r.gameObject == null);
        Assert.True(r == null);
        Assert.True(child.gameObject == null);
        Assert.Null(world.Find("gone"));
        // The doomed objects still get their last Update and LateUpdate. Then the parent is
        // disabled and destroyed before its child.
        Assert.Equal(new[] { "gone.Update", "kid.Update", "gone.LateUpdate", "kid.LateUpdate", "gone.OnDisable", "gone.OnDestroy", "kid.OnDisable", "kid.OnDestroy" }, calls);
    }

    [Fact]
    public void Timed_destroy_waits_game_time()
    {
        var r = Make("later");
        EngineObject.Destroy(r.gameObject, 0.5f);
        // The two runs bracket the delay: 0.45 s is short of 0.5 s, and 0.55 s is past it.
        Run(0.45);
        Assert.False(r.gameObject == null);
        Run(0.1);
        Assert.True(r.gameObject == null);
    }

    [Fact]
    public void Destroying_one_component_keeps_its_object()
    {
        var r = Make("keep");
        Step();
        EngineObject.Destroy(r);
        Step();
        Assert.True(r == null);
        // The destroyed component compares equal to null but is still a usable C# reference, so
        // its owner can be read from it.
        var owner = r!.gameObject;
        Assert.False(owner == null);
        Assert.Null(owner.GetComponent<Recorder>());
    }

    [Fact]
    public void Find_skips_inactive_objects_and_find_object_skips_disabled_components()
    {
        var a = Make("a");
        a.gameObject.tag = "Enemy";
        Assert.Same(a.gameObject, world.Find("a"));
        Assert.Same(a.gameObject, world.FindWithTag("Enemy"));
        a.Enabled = false;
        // FindObject looks at the component's Enabled flag, while Find looks at whether the object
        // is active, so each switch is tested by itself.
        Assert.Null(world.FindObject<Recorder>());
        a.gameObject.SetActive(false);
        Assert.Null(world.Find("a"));
        Assert.NotNull(world.FindObject<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused()
    {
        var go = new GameObject("l") { layer = 9 };
        Assert.Equal(9, go.layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.layer = 32);
    }

    [Fact]
    public void Exceptions_from_callbacks_are_logged_under_the_log_policy()
    {
        world.ExceptionPolicy = ExceptionPolicy.Log;
        new GameObject("bad").AddComponent<Throws>();
        var ok = Make("ok");
        // Under the Log policy the exception becomes a log line naming the component, object and
        // callback, and other objects keep updating.
        Step(2);
        Assert.Contains(log, l => l.Contains("Throws on 'bad' Update") && l.Contains("boom"));
        Assert.Contains("ok.Update", calls);
    }

    sealed class Throws : Component
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}
