namespace TowerSweep.Engine.Audio;

/// <summary>The running world's audio output settings.</summary>
public static class AudioSettings
{
    public static AudioConfiguration GetConfiguration() => AudioSystem.Current.Configuration;

    /// <summary>Re-applies the configuration: every sound stops, sources must be played again.</summary>
    public static bool Reset(AudioConfiguration configuration) => AudioSystem.Current.Reset(configuration);

    public static int outputSampleRate => AudioSystem.Current.Configuration.sampleRate;
}
