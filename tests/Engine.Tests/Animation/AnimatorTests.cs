/*
 * Builds small animator controllers in code, runs them through an Animator on a fresh game object,
 * and checks which state each layer is in as time passes. Make attaches the animator, a test sets
 * parameters or calls Play, and the inherited Step and Run move the frames on before StateOf reads
 * the result. Parameters take effect when a later frame evaluates the transitions, so nearly every
 * check follows a Step or Run. Run takes seconds, and the amounts are chosen to land clearly
 * before or after the end of a clip. The inherited log collects the engine's messages for the
 * tests about bad names and broken transitions.
 */
using TowerSweep.Engine.Animation;

namespace TowerSweep.Engine.Tests.Animation;

public class AnimatorTests : EngineFixture
{
    /// <summary>
    /// A screen fade in four states: Clear waits for Start, Cover plays for 0.5 s, Covered loops
    /// until ExitTransition, and Uncover plays for 0.5 s back to Clear. The first state added is
    /// the one a layer starts in, so Clear must stay first. Transitions name their targets, which
    /// lets Cover point at Covered before that state exists.
    /// </summary>
    static AnimatorController FadeController()
    {
        var c = new AnimatorController("fade");
        c.AddTrigger("Start");
        c.AddTrigger("ExitTransition");
        var layer = c.AddLayer("Base");
        layer.AddState("Clear");
        layer.AddState("Cover", new AnimationClip("fade in", 0.5f)).AddTransition("Covered").WithExitTime(1f);
        layer.AddState("Covered", new AnimationClip("black", 1f, loop: true)).AddTransition("Uncover").When("ExitTransition");
        layer.AddState("Uncover", new AnimationClip("fade out", 0.5f)).AddTransition("Clear").WithExitTime(1f);
        // states[0] is Clear, so this index depends on the order of the AddState calls above.
        layer.states[0].AddTransition("Cover").When("Start");
        return c;
    }

    Animator Make(AnimatorControllerBase controller, AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        var a = new GameObject("overlay").AddComponent<Animator>();
        a.Controller = controller;
        a.updateMode = mode;
        return a;
    }

    string StateOf(Animator a, int layer = 0) => a.GetCurrentStateInfo(layer).name;

    [Fact]
    public void Trigger_enters_its_state_and_exit_time_leads_on_to_the_next()
    {
        var a = Make(FadeController());
        Step();
        Assert.Equal("Clear", StateOf(a));

        a.SetTrigger("Start");
        Step();
        Assert.Equal("Cover", StateOf(a));
        // Firing the transition uses the trigger up. If it stayed set, the next visit to Clear
        // would start the fade again.
        Assert.False(a.GetBool("Start"));

        // Cover's clip lasts 0.5 s, so 0.4 s in gives a normalized time near 0.8. The further 0.15
        // s brings the total to 0.55 s, past the exit time of 1, and Covered takes over.
        Run(0.4);
        Assert.Equal("Cover", StateOf(a));
        Assert.InRange(a.GetCurrentStateInfo(0).normalizedTime, 0.75f, 0.85f);
        Run(0.15);
        Assert.Equal("Covered", StateOf(a));
        Assert.Equal(1f, a.GetCurrentStateInfo(0).length);
    }

    [Fact]
    public void A_trigger_waits_set_until_a_transition_that_tests_it_fires()
    {
        var a = Make(FadeController());
        // Clear's only transition tests Start, so nothing reads this trigger yet and it must still
        // be set after a whole second.
        a.SetTrigger("ExitTransition");
        Run(1.0);
        Assert.Equal("Clear", StateOf(a));
        Assert.True(a.GetBool("ExitTransition"));

        a.SetTrigger("Start");
        // Cover takes 0.5 s of this, then Covered is entered with ExitTransition already set and
        // is left at once for Uncover. The extra Step leaves room for that second change without
        // coming near the end of Uncover's 0.5 s.
        Run(0.6);
        Step();
        Assert.Equal("Uncover", StateOf(a));
        Assert.False(a.GetBool("ExitTransition"));

        // Uncover returns to Clear within the second that follows. A Start that survived the reset
        // would then carry the fade on into Cover.
        a.SetTrigger("Start");
        a.ResetTrigger("Start");
        Run(1.0);
        Assert.Equal("Clear", StateOf(a));
    }

    /// <summary>
    /// Each row gives a parameter type, a test, its threshold, the value set and whether the
    /// transition should fire. Greater and Less are strict, so 0.5 against 0.5 fires neither. The
    /// threshold of the Bool rows plays no part in the result.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsTrue, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsTrue, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsFalse, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsFalse, 0f, 1f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equal, 2f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equal, 2f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 2f, 2f, false)]
    public void Conditions_decide_whether_a_transition_fires(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool fires)
    {
        var c = new AnimatorController("test");
        // For IsFalse the parameter starts out true, so the row expecting a change passes only if
        // SetBool really stores false. With a default of false the condition would hold without
        // the call.
        c.parameters.Add(new AnimatorParameter("p", type) { defaultBool = type == AnimatorParameterType.Bool && mode == AnimatorConditionMode.IsFalse });
        var layer = c.AddLayer("Base");
        layer.AddState("Idle").transitions.Add(new AnimatorTransition("Next") { conditions = { new AnimatorCondition("p", mode, threshold) } });
        layer.AddState("Next");
        var a = Make(c);
        switch (type)
        {
            case AnimatorParameterType.Bool: a.SetBool("p", value != 0); break;
            case AnimatorParameterType.Float: a.SetFloat("p", value); break;
            default: a.SetInteger("p", (int)value); break;
        }
        Step();
        Assert.Equal(fires ? "Next" : "Idle", StateOf(a));
    }

    /// <summary>
    /// Unlike a trigger, a bool stays set after the transition it fires, and a blend with a
    /// duration keeps the old state current until it ends.
    /// </summary>
    [Fact]
    public void A_bool_leads_through_a_clip_to_the_state_checked_by_name_after_the_blend()
    {
        var c = new AnimatorController("hostage");
        c.AddBool("isRescued");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", new AnimationClip("idle", 2f, loop: true)).AddTransition("Happy").When("isRescued").WithDuration(0.25f);
        layer.AddState("Happy", new AnimationClip("Joyful Jump", 1f)).AddTransition("RunAway").WithExitTime(1f);
        layer.AddState("RunAway", new AnimationClip("run", 0.8f, loop: true));
        var a = Make(c);
        Run(0.5);

        a.SetBool("isRescued", true);
        Step();
        // One frame into the 0.25 s blend, Idle is still the current state and Happy is only the
        // next one. Code that looks for Happy by name in the current state sees it once the blend
        // is over.
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.True(a.GetNextStateInfo(0).IsName("Happy"));
        Run(0.26);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentStateInfo(0).IsName("Happy"));
        Assert.True(a.GetBool("isRescued"));

        // Happy's clip time counts from the start of the blend. After 0.26 + 0.7 s it is just
        // short of its 1 s length, and another 0.1 s takes it past. Counted from the end of the
        // blend, it would still be near 0.8 here.
        Run(0.7);
        Assert.False(a.GetCurrentStateInfo(0).IsName("RunAway"));
        Run(0.1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("RunAway"));
    }

    [Fact]
    public void Any_state_transition_does_not_restart_its_own_state_and_play_jumps_at_once()
    {
        var c = new AnimatorController("enemy");
        c.AddBool("dead");
        var layer = c.AddLayer("Base");
        layer.AddState("Walk", new AnimationClip("walk", 1f, loop: true));
        layer.AddState("Dead", new AnimationClip("fall", 1f));
        layer.AddAnyStateTransition("Dead").When("dead");
        var a = Make(c);
        a.SetBool("dead", true);
        // The bool stays true throughout, so the any-state condition holds on every frame. If Dead
        // could re-enter itself, its clip would keep restarting and the normalized time would stay
        // near 0 instead of reaching almost 0.5.
        Run(0.5);
        Assert.Equal("Dead", StateOf(a));
        Assert.InRange(a.GetCurrentStateInfo(0).normalizedTime, 0.4f, 0.5f);

        a.SetBool("dead", false);
        // No frame runs between Play and the checks, so the jump has to happen inside the call.
        // The last argument is the normalized time to start from.
        a.Play("Walk", 0, 0.5f);
        Assert.Equal("Walk", StateOf(a));
        Assert.Equal(0.5f, a.GetCurrentStateInfo(0).normalizedTime);
    }

    /// <summary>
    /// Both animators get the same trigger while game time stands still. The unscaled one passes
    /// through Cover's 0.5 s into Covered, while the normal one does not even evaluate its
    /// transitions, so its trigger stays set and fires on the first frame after time resumes.
    /// </summary>
    [Fact]
    public void Unscaled_animator_runs_at_time_scale_zero_and_a_normal_one_waits()
    {
        var real = Make(FadeController(), AnimatorUpdateMode.UnscaledTime);
        var game = Make(FadeController());
        Time.timeScale = 0f;
        real.SetTrigger("Start");
        game.SetTrigger("Start");
        Run(1.0);
        Assert.Equal("Covered", StateOf(real));
        Assert.Equal("Clear", StateOf(game));
        Assert.True(game.GetBool("Start"));

        Time.timeScale = 1f;
        Step();
        Assert.Equal("Cover", StateOf(game));
    }

    [Fact]
    public void Disabling_starts_afresh_but_a_trigger_set_while_hidden_fires_when_shown()
    {
        var a = Make(FadeController());
        a.SetTrigger("Start");
        Run(0.6);
        Assert.Equal("Covered", StateOf(a));

        // Deactivating resets the state at once, with no frame needed. A trigger set while hidden
        // is kept, but moves nothing until the object is active again and a frame runs.
        a.gameObject.SetActive(false);
        Assert.Equal("Clear", StateOf(a));
        a.SetTrigger("Start");
        Run(0.2);
        Assert.Equal("Clear", StateOf(a));
        a.gameObject.SetActive(true);
        Step();
        Assert.Equal("Cover", StateOf(a));

        // With this flag set, disabling the component leaves the state alone, so Cover is still
        // reported.
        a.keepStateOnDisable = true;
        a.Enabled = false;
        Assert.Equal("Cover", StateOf(a));
    }

    [Fact]
    public void Unknown_names_warn_once_each_unless_warnings_are_off()
    {
        var a = Make(FadeController());
        // Four calls give three lines: the repeated 'Strat' is reported once, 'Start' exists but
        // is not a float, and 'Nowhere' is not a state.
        a.SetTrigger("Strat");
        a.SetTrigger("Strat");
        a.SetFloat("Start", 1f);
        a.Play("Nowhere");
        Assert.Equal(3, log.Count);
        Assert.Contains(log, l => l.Contains("'Strat'"));
        Assert.Contains(log, l => l.Contains("'Start' is a Trigger"));
        Assert.Contains(log, l => l.Contains("'Nowhere'"));

        log.Clear();
        a.logWarnings = false;
        a.SetBool("Other", true);
        a.Play("Elsewhere");
        Assert.Empty(log);
    }

    [Fact]
    public void Broken_transitions_are_reported_and_left_out()
    {
        var c = new AnimatorController("broken");
        c.AddBool("flag");
        var layer = c.AddLayer("Base");
        // Three kinds of fault: a target state that does not exist, a condition on an unknown
        // parameter, and a numeric comparison on a bool. The errors are counted before any frame
        // runs.
        layer.AddState("A").AddTransition("Missing").When("flag");
        layer.states[0].AddTransition("B").When("nothing");
        layer.states[0].AddTransition("B").WhenGreater("flag", 1);
        layer.AddState("B");
        var a = Make(c);
        Assert.Equal(3, log.Count(l => l.StartsWith("error:")));

        // The whole transition must go, not just its bad condition. Otherwise the two that lead to
        // B would be left with nothing to test and could fire.
        a.SetBool("flag", true);
        Run(0.5);
        Assert.Equal("A", StateOf(a));
    }

    /// <summary>
    /// Records the layer index of each IK callback and sets a left-hand goal from inside it,
    /// without touching the goal's weight.
    /// </summary>
    sealed class HandPlacer : Component
    {
        public readonly List<int> passes = new();
        public Vector3 grip = new(0.3f, 1.2f, 0.5f);

        public override void OnAnimatorIK(int layerIndex)
        {
            passes.Add(layerIndex);
            var animator = GetComponent<Animator>()!;
            animator.SetIKPosition(IKGoal.LeftHand, grip);
            animator.SetIKRotation(IKGoal.LeftHand, MathX.Euler(0, 90, 0));
        }
    }

    [Fact]
    public void IK_pass_runs_after_the_update_for_the_layers_that_ask_for_it()
    {
        var c = new AnimatorController("player");
        c.AddLayer("Base").AddState("Idle");
        var arms = c.AddLayer("Arms");
        arms.AddState("Hold");
        // Only this second layer, index 1, asks for the pass, so two frames record 1 twice and
        // layer 0 never appears.
        arms.ikPass = true;
        var a = Make(c);
        var hands = a.gameObject.AddComponent<HandPlacer>();
        Step(2);
        Assert.Equal(new[] { 1, 1 }, hands.passes);
        Assert.Equal(hands.grip, a.GetIKGoal(IKGoal.LeftHand).position);
        // Setting a position does not raise its weight, which stays 0 until set separately. The
        // right hand was never given a goal, so its rotation is the identity.
        Assert.Equal(0f, a.GetIKPositionWeight(IKGoal.LeftHand));
        Assert.Equal(Quaternion.Identity, a.GetIKRotation(IKGoal.RightHand));

        // With game time stopped this animator gets no IK pass, so the count stays at two.
        Time.timeScale = 0f;
        Step();
        Assert.Equal(2, hands.passes.Count);
    }
}
