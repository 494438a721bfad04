/*
 * Checks that an Animator calls the methods named by its clip's events on the components beside
 * it, at the right time, in order and with the right argument. Make puts a Listener and an
 * Animator on one object, Run and Step move time on, and the Listener's heard list is then
 * compared with what should have been called. Other cases cover missing receivers, swapped clips
 * and events that change the state.
 */
using TowerSweep.Engine.Animation;

namespace TowerSweep.Engine.Tests.Animation;

public class AnimationEventTests : EngineFixture
{
    class Listener : Component
    {
        public readonly List<string> heard = new();

        /// <summary>
        /// Stamps the game time, so a test can tell which frame made the call and not just that it
        /// came.
        /// </summary>
        public void EnableAim() => heard.Add($"EnableAim@{Time.time:0.00}");
        /// <summary>
        /// Not public, yet the event is expected to reach it.
        /// </summary>
        void Say(string text) => heard.Add($"Say:{text}");
        public void Amount(float value) => heard.Add($"Amount:{value}");
        public void Count(int value) => heard.Add($"Count:{value}");
        public void Cheer() => heard.Add("Cheer");
        public void Spin() => heard.Add("Spin");
        public virtual void Step() => heard.Add("Step");
    }

    /// <summary>
    /// Overrides Step so that a test can see an event run the override once per firing and not the
    /// base version.
    /// </summary>
    sealed class LoudListener : Listener
    {
        public override void Step() => heard.Add("Loud step");
    }

    /// <summary>
    /// One layer with one state and no transitions, so the clip plays from the start and nothing
    /// leads away from it.
    /// </summary>
    static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController("test");
        c.AddLayer("Base").AddState("Play", clip);
        return c;
    }

    (Animator, Listener) Make(AnimatorControllerBase controller)
    {
        var go = new GameObject("character");
        var listener = go.AddComponent<Listener>();
        var a = go.AddComponent<Animator>();
        a.Controller = controller;
        return (a, listener);
    }

    [Fact]
    public void Events_call_their_methods_at_their_clip_times_with_their_arguments()
    {
        var clip = new AnimationClip("aim", 1f);
        clip.AddEvent(0.5f, "EnableAim");
        clip.AddEvent(0.25f, "Say", "ready");
        clip.AddEvent(0.75f, "Amount", 2.5f);
        // Shares its time with Amount; events at the same moment are expected in the order they
        // were added, while the others are sorted by time.
        clip.AddEvent(0.75f, "Count", 3);
        var (_, listener) = Make(Single(clip));

        Run(0.2);
        Assert.Empty(listener.heard);
        Run(0.1);
        Assert.Equal(new[] { "Say:ready" }, listener.heard);
        Run(0.25);
        // The runs add up to 0.55 seconds, but the stamp reads 0.50: the call came on the frame
        // that reached the event, not at the end of the run.
        Assert.Equal("EnableAim@0.50", listener.heard[1]);
        // Runs far past the clip's end at 1 second; a clip that does not loop must not fire
        // anything again.
        Run(2.0);
        Assert.Equal(new[] { "Say:ready", "EnableAim@0.50", "Amount:2.5", "Count:3" }, listener.heard);
    }

    [Fact]
    public void Looping_clip_fires_its_events_every_loop_from_the_first_moment()
    {
        var clip = new AnimationClip("walk", 0.5f, loop: true);
        clip.AddEvent(0f, "Step");
        clip.AddEvent(0.25f, "Cheer");
        var (_, listener) = Make(Single(clip));
        listener.gameObject.AddComponent<LoudListener>();

        Step();
        Assert.Equal(new[] { "Step" }, listener.heard);
        Run(1.3);
        // About 1.3 seconds of a 0.5 second loop: Step falls at 0, 0.5 and 1.0, and Cheer at 0.25,
        // 0.75 and 1.25, so three of each.
        Assert.Equal(3, listener.heard.Count(h => h == "Step"));
        Assert.Equal(3, listener.heard.Count(h => h == "Cheer"));
        var loud = listener.gameObject.GetComponent<LoudListener>()!;
        // Both components hear the same event; one does not use it up for the other.
        Assert.Equal(3, loud.heard.Count(h => h == "Loud step"));
    }

    [Fact]
    public void An_event_without_a_receiver_warns_once()
    {
        var clip = new AnimationClip("walk", 0.2f, loop: true);
        clip.AddEvent(0.1f, "Footstep");
        Make(Single(clip));
        // Five loops reach the event five times, yet only one warning may be logged.
        Run(1.0);
        Assert.Single(log, l => l.Contains("'Footstep' has no receiver"));
    }

    [Fact]
    public void Override_swaps_a_clip_by_name_with_its_length_and_events()
    {
        var jump = new AnimationClip("Joyful Jump", 1f);
        jump.AddEvent(0.5f, "Cheer");
        var dance = new AnimationClip("Dance", 2f);
        dance.AddEvent(1.5f, "Spin");
        var c = new AnimatorController("hostage");
        c.AddBool("isRescued");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle").AddTransition("Happy").When("isRescued");
        layer.AddState("Happy", jump).AddTransition("RunAway").WithExitTime(1f);
        layer.AddState("RunAway");
        var (a, listener) = Make(c);
        var swap = new AnimatorOverrideController(a.Controller!);
        a.Controller = swap;
        Step();
        // Set after a step with the override controller in place, so the swap must also take
        // effect on an animator already running.
        swap["Joyful Jump"] = dance;

        a.SetBool("isRescued", true);
        Step();
        var info = a.GetCurrentStateInfo(0);
        Assert.Equal("Happy", info.name);
        Assert.Equal("Dance", info.clip!.name);
        Assert.Equal(2f, info.length);

        // Past the 1 second length of the replaced clip and its Cheer at 0.5, so staying in Happy
        // with only Spin heard shows that Dance sets both length and events.
        Run(1.6);
        Assert.Equal(new[] { "Spin" }, listener.heard);
        Assert.Equal("Happy", a.GetCurrentStateInfo(0).name);
        // Brings the total to about 2.1 seconds, beyond Dance's 2, so the exit time of 1, one full
        // play, is now reached.
        Run(0.5);
        Assert.Equal("RunAway", a.GetCurrentStateInfo(0).name);
        Assert.Equal(new[] { "Spin" }, listener.heard);
    }

    [Fact]
    public void An_event_that_jumps_to_another_state_stops_the_rest_of_the_old_window()
    {
        var clip = new AnimationClip("combo", 1f);
        clip.AddEvent(0.1f, "Cheer");
        clip.AddEvent(0.1f, "Spin");
        var c = new AnimatorController("test");
        var layer = c.AddLayer("Base");
        layer.AddState("Combo", clip);
        layer.AddState("Rest");
        var (a, listener) = Make(c);
        listener.heard.Clear();
        var jumper = a.gameObject.AddComponent<Jumper>();
        Run(0.2);
        Assert.Equal("Rest", a.GetCurrentStateInfo(0).name);
        // Cheer and Spin are both due at 0.1, but Jumper's Cheer leaves the state first, so Spin
        // must be dropped.
        Assert.Equal(new[] { "Cheer" }, listener.heard);
        Assert.Equal(1, jumper.jumps);
    }

    /// <summary>
    /// Its Cheer answers the same event as the Listener's; it needs an Animator on the same object.
    /// </summary>
    sealed class Jumper : Component
    {
        public int jumps;

        public void Cheer()
        {
            jumps++;
            GetComponent<Animator>()!.Play("Rest");
        }
    }
}
