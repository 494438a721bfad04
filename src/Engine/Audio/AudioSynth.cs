namespace TowerSweep.Engine.Audio;

/// <summary>
/// Makes the game's sounds from scratch: tones, sweeps and noise, shaped by an envelope, layered and
/// strung together, then wrapped as a clip. Buffers are mono at <see cref="SampleRate"/> unless given.
/// Noise is seeded and does not touch the game's random stream, so clips are the same every run.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    public static float[] Silence(float seconds, int sampleRate = SampleRate) => new float[Frames(seconds, sampleRate)];

    public static float[] Tone(float frequency, float seconds, Waveform waveform = Waveform.Sine, float amplitude = 0.5f, int sampleRate = SampleRate) =>
        Sweep(frequency, frequency, seconds, waveform, amplitude, sampleRate);

    /// <summary>A tone gliding from one frequency to another over its length.</summary>
    public static float[] Sweep(float fromHz, float toHz, float seconds, Waveform waveform = Waveform.Sine, float amplitude = 0.5f, int sampleRate = SampleRate)
    {
        var buffer = Silence(seconds, sampleRate);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = buffer.Length > 1 ? (double)i / (buffer.Length - 1) : 0;
            buffer[i] = amplitude * Wave(waveform, phase);
            phase += (fromHz + (toHz - fromHz) * t) / sampleRate;
            phase -= Math.Floor(phase);
        }
        return buffer;
    }

    public static float[] Noise(float seconds, float amplitude = 0.5f, int seed = 1, int sampleRate = SampleRate)
    {
        var buffer = Silence(seconds, sampleRate);
        uint state = (uint)seed * 2654435761u | 1u;
        for (int i = 0; i < buffer.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            buffer[i] = amplitude * (state / (float)uint.MaxValue * 2f - 1f);
        }
        return buffer;
    }

    /// <summary>
    /// Shapes the buffer in place: rises to full over attack, falls to the sustain level over decay,
    /// holds, and fades to silence over the last release seconds. Returns the same buffer.
    /// </summary>
    public static float[] Envelope(float[] samples, float attack, float decay, float sustain, float release, int sampleRate = SampleRate)
    {
        int n = samples.Length;
        int a = Math.Min(Frames(attack, sampleRate), n);
        int d = Math.Min(Frames(decay, sampleRate), n - a);
        int r = Math.Min(Frames(release, sampleRate), n);
        sustain = Math.Clamp(sustain, 0f, 1f);
        for (int i = 0; i < n; i++)
        {
            float level = i < a ? (float)i / a
                : i < a + d ? 1f - (1f - sustain) * (i - a) / d
                : sustain;
            int fromEnd = n - i;
            if (fromEnd <= r) level *= (float)(fromEnd - 1) / r;
            samples[i] *= level;
        }
        return samples;
    }

    /// <summary>Sums the layers sample by sample (as long as the longest), kept within -1 to 1.</summary>
    public static float[] Mix(params float[][] layers)
    {
        int n = 0;
        foreach (var layer in layers) n = Math.Max(n, layer.Length);
        var buffer = new float[n];
        foreach (var layer in layers)
            for (int i = 0; i < layer.Length; i++) buffer[i] += layer[i];
        for (int i = 0; i < n; i++) buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
        return buffer;
    }

    /// <summary>The parts one after the other.</summary>
    public static float[] Sequence(params float[][] parts)
    {
        int n = 0;
        foreach (var part in parts) n += part.Length;
        var buffer = new float[n];
        int at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(buffer, at);
            at += part.Length;
        }
        return buffer;
    }

    public static AudioClip Clip(string name, float[] mono, int sampleRate = SampleRate) => AudioClip.Create(name, mono, 1, sampleRate);

    static int Frames(float seconds, int sampleRate) => Math.Max(0, (int)Math.Round(seconds * sampleRate));

    static float Wave(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Saw => (float)(2 * phase - 1),
        _ => (float)Math.Sin(2 * Math.PI * phase),
    };
}
