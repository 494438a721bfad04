/*
 * Measures one world frame in which 100 characters share a single AnimatorController but run
 * through it out of step with one another. Setup builds the controller once, gives each character
 * a Receiver and an Animator, then calls Frame 120 times as a warm-up. Frame writes the parameters
 * first and advances the world afterwards, so the state machines see fresh values in the same
 * frame. The frame field carries on from the warm-up into the timed calls.
 */
using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;

namespace TowerSweep.Bench;

/// <summary>
/// One engine frame with 100 animators, each three layers of three states: a locomotion layer driven by
/// a float, an aiming layer by bools, and a cycling layer with an IK pass; clips carry animation events.
/// </summary>
[MemoryDiagnoser]
public class AnimatorBench
{
    World world = null!;
    readonly List<Animator> animators = new();
    int frame;

    /// <summary>
    /// Target for the clips' events, which are given by method name: renaming Footstep or Aimed
    /// means changing the strings in Controller too.
    /// </summary>
    sealed class Receiver : Component
    {
        public int steps;
        public void Footstep() => steps++;
        public void Aimed(int value) => steps += value;
        public override void OnAnimatorIK(int layerIndex) =>
            GetComponent<Animator>()!.SetIKPosition(IKGoal.LeftHand, transform.Position);
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController("character");
        c.AddFloat("speed");
        c.AddBool("aim");
        c.AddTrigger("shoot");

        var move = c.AddLayer("Locomotion");
        var walkClip = new AnimationClip("walk", 0.8f, loop: true);
        walkClip.AddEvent(0.1f, "Footstep");
        walkClip.AddEvent(0.5f, "Footstep");
        move.AddState("Idle", new AnimationClip("idle", 2f, loop: true)).AddTransition("Walk").WhenGreater("speed", 0.1f).WithDuration(0.1f);
        move.AddState("Walk", walkClip).AddTransition("Run").WhenGreater("speed", 0.6f);
        // Walk needs a second way out, and AddTransition returned its transition, not the state,
        // so the state is fetched by index. The index 1 holds only while Walk is the second state
        // added.
        move.states[1].AddTransition("Idle").WhenLess("speed", 0.1f);
        move.AddState("Run", new AnimationClip("run", 0.6f, loop: true)).AddTransition("Walk").WhenLess("speed", 0.6f);

        var aim = c.AddLayer("Aim");
        var aimClip = new AnimationClip("aim in", 0.3f);
        aimClip.AddEvent(0.25f, "Aimed", 1);
        aim.AddState("Relaxed", new AnimationClip("relaxed", 1f, loop: true)).AddTransition("AimIn").When("aim");
        aim.AddState("AimIn", aimClip).AddTransition("Aiming").WithExitTime(1f);
        aim.AddState("Aiming", new AnimationClip("aiming", 1f, loop: true)).AddTransition("Relaxed").WhenNot("aim");
        // A shot enters AimIn from any state, even with aim false; Aiming then falls back to
        // Relaxed through its WhenNot condition.
        aim.AddAnyStateTransition("AimIn").When("shoot");

        // These clips do not loop and leave by exit time alone, so the layer keeps changing state
        // without any parameter.
        var cycle = c.AddLayer("Hands");
        cycle.ikPass = true;
        cycle.AddState("A", new AnimationClip("a", 0.5f)).AddTransition("B").WithExitTime(1f);
        cycle.AddState("B", new AnimationClip("b", 0.4f)).AddTransition("C").WithExitTime(1f);
        cycle.AddState("C", new AnimationClip("c", 0.3f)).AddTransition("A").WithExitTime(1f);
        return c;
    }

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        var controller = Controller();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("character " + i);
            go.AddComponent<Receiver>();
            var a = go.AddComponent<Animator>();
            a.Controller = controller;
            animators.Add(a);
        }
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            // Adding i staggers the characters. The speed climbs from 0 to 89/60, about 1.48, over
            // 90 frames, passing the 0.1 and 0.6 thresholds on the way, then drops to 0 and so
            // leads Run back through Walk to Idle.
            a.SetFloat("speed", ((frame + i) % 90) / 60f);
            a.SetBool("aim", (frame + i) % 50 < 25);
            if ((frame + i) % 70 == 0) a.SetTrigger("shoot");
        }
        world.Frame(1.0 / 60.0);
    }
}
