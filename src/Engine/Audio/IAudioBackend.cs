namespace TowerSweep.Engine.Audio;

/// <summary>
/// Where sources' voices are heard. The engine decides what plays and when it ends; a backend only
/// renders it (the window's sound device) or records it (tests). Voice ids are the backend's own.
/// </summary>
public interface IAudioBackend
{
    int Start(in VoiceStart voice);
    void Stop(int voice);
    /// <summary>The voice's volume from 0 to 1, applied at once.</summary>
    void SetVolume(int voice, float volume);
    void SetMute(int voice, bool mute);
    void SetPitch(int voice, float pitch);
    void SetPaused(int voice, bool paused);
    /// <summary>The output configuration changed; every voice has already been stopped.</summary>
    void Configure(AudioConfiguration configuration);
    /// <summary>Once a frame, after the game has made its changes.</summary>
    void Update();
}
