using Raylib_cs;
using TowerSweep.Engine.Audio;

namespace TowerSweep.Desktop.Audio;

/// <summary>
/// One clip uploaded to the sound device, played on up to <see cref="MaxChannels"/> channels at once: the
/// sound itself and aliases of it that share its samples, made as overlapping plays need them.
/// </summary>
internal sealed unsafe class ClipChannels : IDisposable
{
    public const int MaxChannels = 8;

    readonly Sound[] channels = new Sound[MaxChannels];
    readonly int[] owner = new int[MaxChannels];
    readonly long[] startedAt = new long[MaxChannels];
    int made;

    ClipChannels(Sound sound)
    {
        channels[0] = sound;
        made = 1;
    }

    /// <summary>Uploads the clip's samples once; null for a clip with nothing to play.</summary>
    public static ClipChannels? Upload(AudioClip clip)
    {
        if (clip.samplesPerChannel == 0) return null;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // raylib calls it a sample count, but it counts frames: one sample of every channel.
                SampleCount = (uint)clip.samplesPerChannel,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            return Raylib.IsSoundValid(sound) ? new ClipChannels(sound) : null;
        }
    }

    public Sound this[int channel] => channels[channel];

    /// <summary>
    /// A channel for the voice: a free one, a new alias, or else the one playing longest, whose voice
    /// is returned in <paramref name="cutOff"/> (0 when none was cut off).
    /// </summary>
    public int Take(int voice, long now, out int cutOff)
    {
        cutOff = 0;
        int channel = -1;
        for (int i = 0; i < made && channel < 0; i++)
            if (owner[i] == 0) channel = i;
        if (channel < 0 && made < MaxChannels)
        {
            channels[made] = Raylib.LoadSoundAlias(channels[0]);
            channel = made++;
        }
        if (channel < 0)
        {
            channel = 0;
            for (int i = 1; i < made; i++)
                if (startedAt[i] < startedAt[channel]) channel = i;
            cutOff = owner[channel];
            Raylib.StopSound(channels[channel]);
        }
        owner[channel] = voice;
        startedAt[channel] = now;
        return channel;
    }

    public void Release(int channel, int voice)
    {
        if (owner[channel] == voice) owner[channel] = 0;
    }

    public void Dispose()
    {
        for (int i = made - 1; i >= 1; i--) Raylib.UnloadSoundAlias(channels[i]);
        Raylib.UnloadSound(channels[0]);
        made = 0;
    }
}
