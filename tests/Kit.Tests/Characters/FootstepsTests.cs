/*
 * Walks a character across a floor and compares the steps counted by Footsteps with the clips that
 * reached the recording audio backend.
 */
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;

namespace TowerSweep.Kit.Tests.Characters;

public class FootstepsTests : KitFixture
{
    /// <summary>Mutes every other step from its extension point, so only steps it saw first can be silent.</summary>
    sealed class EveryOtherStep : Footsteps
    {
        public int calls;

        protected override void OnBeforeStep()
        {
            calls++;
            // The first call is heard and the second muted, so 8 steps leave 4 sounds. Were this
            // hook run after the sound, the mute would come one step late.
            mute = calls % 2 == 0;
        }
    }

    RecordingAudioBackend Recorder => (RecordingAudioBackend)AudioSystem.Of(world).Backend;

    [Fact]
    public void The_extension_point_runs_before_each_step_and_a_muted_step_is_silent()
    {
        var floor = Wall(new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f));
        var surface = floor.AddComponent<FootstepSurface>();
        surface.clips.Add(KitSounds.Footsteps[0]);
        var walker = new GameObject("Walker");
        walker.AddComponent<CharacterController>();
        var steps = walker.AddComponent<EveryOtherStep>();
        steps.clips.Add(KitSounds.Footsteps[2]);

        for (int i = 0; i < 130; i++)
        {
            // The slight downward push holds the walker to the floor; 130 moves of 0.05 make 6.5
            // metres, which gives the 8 steps expected below.
            walker.GetComponent<CharacterController>()!.Move(new Vector3(0f, -0.01f, 0.05f));
            Step();
        }

        Assert.Equal(8, steps.StepCount);
        Assert.Equal(steps.StepCount, steps.calls);
        var plays = Recorder.Plays.Where(p => p.clip.name.StartsWith("footstep")).ToList();
        Assert.Equal(4, plays.Count);
        // The floor's own clip must win over the different one given to the walker.
        Assert.All(plays, p => Assert.Same(KitSounds.Footsteps[0], p.clip));
    }
}
