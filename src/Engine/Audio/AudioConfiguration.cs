namespace TowerSweep.Engine.Audio;

/// <summary>The audio output's settings. A sample rate of 0 or less asks for the device's default.</summary>
public record struct AudioConfiguration(int sampleRate, AudioSpeakerMode speakerMode, int dspBufferSize)
{
    public const int DefaultSampleRate = 44100;
    public const int DefaultBufferSize = 1024;

    public static AudioConfiguration Default => new(DefaultSampleRate, AudioSpeakerMode.Stereo, DefaultBufferSize);
}
