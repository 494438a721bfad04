/*
 * Checks the sound generator on raw sample arrays: tones, envelopes, mixing, sequences and seeded
 * noise, plus the shape check made when a clip is created. The tests use short inputs or low
 * sample rates so that the expected values can be worked out by hand.
 */
using TowerSweep.Engine.Audio;

namespace TowerSweep.Engine.Tests.Audio;

public class AudioSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440)]
    [InlineData(Waveform.Square, 220)]
    [InlineData(Waveform.Saw, 100)]
    [InlineData(Waveform.Triangle, 1000)]
    public void A_tone_has_its_length_pitch_and_amplitude(Waveform shape, float hz)
    {
        var samples = AudioSynth.Tone(hz, 0.5f, shape, amplitude: 0.25f);
        var clip = AudioSynth.Clip("tone", samples);

        Assert.Equal(0.5f, clip.length, 3);
        Assert.InRange(samples.Max(), 0.2f, 0.25f);
        Assert.InRange(samples.Min(), -0.25f, -0.2f);
        // Each cycle crosses zero upwards once, so counting the crossings measures the pitch. 440
        // Hz over 0.5 s gives 220, with one either way for a cycle cut off at the ends.
        int rises = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 && samples[i] >= 0) rises++;
        Assert.InRange(rises, hz * 0.5f - 1, hz * 0.5f + 1);
    }

    [Fact]
    public void An_envelope_starts_and_ends_silent_and_holds_its_sustain_level()
    {
        // The input is all ones, so the output is the envelope itself, one sample per millisecond.
        // It climbs to 1 at sample 100, falls to 0.5 by 200, holds, and fades over the last 200
        // samples, which puts sample 900 about halfway down.
        var samples = AudioSynth.Envelope(Enumerable.Repeat(1f, 1000).ToArray(), attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f, sampleRate: 1000);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(1f, samples[100], 2);
        Assert.Equal(0.5f, samples[500], 3);
        Assert.Equal(0f, samples[^1]);
        Assert.True(samples[900] < 0.5f && samples[900] > 0f);
    }

    [Fact]
    public void Mixing_sums_to_the_longest_layer_within_range_and_a_sequence_strings_parts_together()
    {
        // The first samples add to 1.25 and are limited to 1. The shorter layer counts as silence
        // after its end.
        var mix = AudioSynth.Mix(new[] { 0.75f, 0.75f, -0.5f }, new[] { 0.5f });
        Assert.Equal(new[] { 1f, 0.75f, -0.5f }, mix);
        // 0.002 s at 1000 samples a second is the two zeros in the middle.
        Assert.Equal(new[] { 1f, 2f, 0f, 0f, 3f }, AudioSynth.Sequence(new[] { 1f, 2f }, AudioSynth.Silence(0.002f, 1000), new[] { 3f }));
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        Assert.Equal(AudioSynth.Noise(0.01f, seed: 7), AudioSynth.Noise(0.01f, seed: 7));
        Assert.NotEqual(AudioSynth.Noise(0.01f, seed: 7), AudioSynth.Noise(0.01f, seed: 8));
        Assert.All(AudioSynth.Noise(0.1f, amplitude: 0.3f), s => Assert.InRange(s, -0.3f, 0.3f));
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    public void A_clip_refuses_samples_that_do_not_fit_its_shape(int sampleCount, int channels)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[sampleCount], channels));
    }
}
