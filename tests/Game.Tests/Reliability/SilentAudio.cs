using TowerSweep.Engine.Audio;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>Sound that goes nowhere and keeps no history, as a device with no speaker, for runs long enough that a recorder's history would be what grows.</summary>
sealed class SilentAudio : IAudioBackend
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
