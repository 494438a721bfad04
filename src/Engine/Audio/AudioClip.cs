namespace TowerSweep.Engine.Audio;

/// <summary>
/// A sound as PCM samples from -1 to 1, channels interleaved. The game makes its own clips
/// (see <see cref="AudioSynth"/>); a clip never changes once made, so backends may cache it.
/// </summary>
public sealed class AudioClip
{
    readonly float[] samples;

    AudioClip(string name, float[] samples, int channels, int frequency)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
        samplesPerChannel = samples.Length / channels;
        length = (float)samplesPerChannel / frequency;
    }

    public string name { get; }
    public int channels { get; }
    /// <summary>Samples per second of one channel.</summary>
    public int frequency { get; }
    public int samplesPerChannel { get; }
    /// <summary>Duration in seconds at pitch 1.</summary>
    public float length { get; }
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Makes a clip of the given samples (kept, not copied). Bad shapes are refused with a clear message.</summary>
    public static AudioClip Create(string name, float[] samples, int channels = 1, int frequency = AudioSynth.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), $"clip '{name}' needs at least one channel, not {channels}");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), $"clip '{name}' needs a positive sample rate, not {frequency}");
        if (samples.Length % channels != 0) throw new ArgumentException($"clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames", nameof(samples));
        return new AudioClip(name, samples, channels, frequency);
    }

    public override string ToString() => name;
}
