using TowerSweep.Engine.Audio;

namespace TowerSweep.Bench;

/// <summary>An audio backend that renders nothing, so benchmarks time the engine's side of sound only.</summary>
sealed class SilentBackend : IAudioBackend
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
