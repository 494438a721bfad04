using TowerSweep.Desktop.Audio;
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;
using Xunit.Abstractions;

namespace TowerSweep.Desktop.Tests;

/// <summary>A floor played to its end by the scripted player, its sound mixed frame by frame as the window's device would pull it.</summary>
public class FightMixTests(ITestOutputHelper output)
{
    const int FramesPerStep = Mixer.SampleRate / 60;

    /// <summary>Level of one stretch of the mix: RMS and peak in dBFS, and the deepest the limiter went.</summary>
    sealed class Stretch
    {
        double sum;
        long samples;
        float peak;

        public float LowestGain { get; private set; } = 1f;
        public int SqueezedSteps { get; private set; }
        public int Steps { get; private set; }
        public double RmsDb => 10 * Math.Log10(sum / Math.Max(samples, 1) + 1e-20);
        public double PeakDb => 20 * Math.Log10(peak + 1e-20);

        public void Add(ReadOnlySpan<float> block, float gain)
        {
            foreach (float s in block)
            {
                sum += s * s;
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            samples += block.Length;
            LowestGain = MathF.Min(LowestGain, gain);
            Steps++;
            if (gain < 0.5f) SqueezedSteps++;
        }

        public override string ToString() => $"RMS {RmsDb:0.0} dBFS, peak {PeakDb:0.0} dBFS";
    }

    [Fact]
    public void A_fought_floor_never_clips_its_music_sits_under_the_fight_and_its_outcome_is_heard()
    {
        using var host = GameHost.StartOnFloor(BuildIndex.FirstFloor + 1);
        var mixer = new Mixer();
        AudioSystem.Of(host.World).Backend = mixer;
        var block = new float[FramesPerStep * 2];
        var intro = new Stretch();
        var fight = new Stretch();
        var outcome = new Stretch();
        var now = intro;
        void Mix()
        {
            mixer.Render(block);
            now.Add(block, mixer.Limiter.Gain);
        }

        // The opening shot: the floor's music and little else.
        for (int i = 0; i < 5.5 * 60; i++)
        {
            if (i == 4 * 60) now = new Stretch();
            host.Step();
            Mix();
        }
        host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;
        var game = GameManager.Instance!;
        now = fight;
        Assert.True(new ScriptedPlayer(host).PlayUntil(() =>
        {
            Mix();
            return game.levelProgressStatusPanel!.ActiveSelf;
        }, 240), "the floor was not cleared");
        now = outcome;
        for (int i = 0; i < 6 * 60; i++)
        {
            host.Step();
            Mix();
        }

        output.WriteLine($"music alone {intro}; fight {fight}; outcome {outcome}; lowest limiter gain {fight.LowestGain:0.00}");
        double ceiling = Mixer.CeilingDb + 0.01;
        Assert.True(fight.PeakDb <= ceiling && outcome.PeakDb <= ceiling, $"fight {fight}, outcome {outcome}");
        Assert.True(fight.PeakDb > Mixer.CeilingDb - 1, $"the fight never reaches the limiter: {fight}");
        Assert.InRange(fight.RmsDb - intro.RmsDb, 5.0, 12.0);
        // Limiting is for the loudest moments, not the whole fight.
        Assert.True(fight.SqueezedSteps < fight.Steps / 100, $"{fight.SqueezedSteps} of {fight.Steps} frames held under half gain");
        // The music is cut at the outcome; its steps must still ring out about as loud as the fight.
        Assert.True(outcome.PeakDb > fight.PeakDb - 6, $"outcome {outcome} against fight {fight}");
        Assert.True(outcome.RmsDb > intro.RmsDb, $"outcome {outcome} quieter than the music alone {intro}");
    }
}
