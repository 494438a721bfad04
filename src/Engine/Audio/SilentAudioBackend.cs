namespace TowerSweep.Engine.Audio;

/// <summary>
/// Sound that goes nowhere and keeps no history, as a device without a speaker: benchmarks time the
/// engine's side of sound only, and long runs do not pile up a recorder's plays.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    int next;

    public int Start(in VoiceStart voice) => ++next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetMute(int voice, bool mute) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetPaused(int voice, bool paused) { }
    public void Configure(AudioConfiguration configuration) { }
    public void Update() { }
}
