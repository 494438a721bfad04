using TowerSweep.Engine.Audio;
using static TowerSweep.Engine.Audio.AudioSynth;

namespace TowerSweep.Game.Content.Audio;

/// <summary>What the freeing of hostages sounds like: a few voices cheering under a bright rising chime.</summary>
public static class HostageSounds
{
    const float CheerSeconds = 0.95f;
    const int Harmonics = 14;
    const int WeightBlock = 32;

    /// <summary>Pitch, start and loudness of each voice: low and high, a little apart, so it reads as people.</summary>
    static readonly (float hz, float delay, float amplitude)[] Voices =
    [
        (196f, 0f, 0.16f),
        (247f, 0.05f, 0.13f),
        (294f, 0.02f, 0.12f),
        (370f, 0.09f, 0.1f),
    ];

    static readonly Lazy<AudioClip> freed = new(() => Clip("Hostages Freed", Mix(
        Crowd(),
        // An octave over the voices, so it rings through them.
        Sequence(Silence(0.06f), GameSounds.Bell(2093f, 0.12f, 0.14f), GameSounds.Bell(2637f, 0.12f, 0.14f), GameSounds.Bell(3136f, 0.45f, 0.16f)))));

    public static AudioClip Freed => freed.Value;

    static float[] Crowd()
    {
        var layers = new float[Voices.Length + 1][];
        for (int v = 0; v < Voices.Length; v++)
        {
            var (hz, delay, amplitude) = Voices[v];
            layers[v] = Sequence(Silence(delay), Envelope(Voice(hz, CheerSeconds - delay, amplitude, v), 0.06f, 0.2f, 0.75f, 0.3f));
        }
        // Breath under the voices.
        layers[^1] = Envelope(Noise(CheerSeconds, 0.05f, seed: 17), 0.04f, 0.3f, 0.5f, 0.35f);
        return Mix(layers);
    }

    /// <summary>
    /// One "yeah!": the pitch leaps up a fifth and falls back, with a little vibrato, through an open vowel
    /// made by weighting each harmonic by how near it lies to the vowel's two resonances.
    /// </summary>
    static float[] Voice(float hz, float seconds, float amplitude, int seed)
    {
        var buffer = Silence(seconds);
        Span<float> weights = stackalloc float[Harmonics + 1];
        double phase = 0;
        float vibratoRate = 5.5f + seed * 0.7f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / SampleRate;
            float share = t / seconds;
            float glide = share < 0.3f ? 1f + 0.5f * share / 0.3f : 1.5f - 0.35f * (share - 0.3f) / 0.7f;
            float f0 = hz * glide * (1f + 0.012f * MathF.Sin(2f * MathF.PI * vibratoRate * t));
            // The pitch moves slowly against the sample rate, so the vowel's weights hold for a block.
            if (i % WeightBlock == 0)
                for (int k = 1; k <= Harmonics; k++) weights[k] = Resonance(k * f0) / k;
            // sin(k·x) for every harmonic from one sine and cosine, by the angle-sum recurrence.
            double x = 2.0 * Math.PI * phase, sin1 = Math.Sin(x), twoCos = 2.0 * Math.Cos(x);
            double before = 0.0, current = sin1, sample = 0.0;
            for (int k = 1; k <= Harmonics; k++)
            {
                sample += weights[k] * current;
                (before, current) = (current, twoCos * current - before);
            }
            buffer[i] = amplitude * (float)sample;
            phase += f0 / SampleRate;
            phase -= Math.Floor(phase);
        }
        return buffer;
    }

    // An open "eh" vowel: resonances near 650 Hz and 1700 Hz.
    static float Resonance(float hz) => 1.6f * Peak(hz, 650f, 220f) + Peak(hz, 1700f, 320f) + 0.15f;

    static float Peak(float hz, float centre, float width)
    {
        float x = (hz - centre) / width;
        return MathF.Exp(-x * x);
    }
}
