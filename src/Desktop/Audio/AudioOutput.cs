using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;

namespace TowerSweep.Desktop.Audio;

/// <summary>
/// The game's voices through raylib's sound device. Each clip is uploaded once, on its first play;
/// one-shots of a clip overlap on aliases of its sound; looping voices start again when they run out.
/// Volume, mute, pitch and pause reach a sounding voice at once. Without a sound device (a build
/// machine) every call is accepted and nothing is heard, after one line in the log saying so.
/// </summary>
internal sealed class AudioOutput : IAudioBackend, IDisposable
{
    public const string NoDeviceMessage = "sound: no audio device could be opened; the game runs silently";

    readonly bool ready;
    readonly Dictionary<AudioClip, ClipChannels?> clips = new();
    readonly Dictionary<int, Playing> voices = new();
    int nextId;
    long starts;

    AudioOutput(bool ready) { this.ready = ready; }

    /// <param name="verbose">Whether the sound system's own complaints may reach standard error.</param>
    public static AudioOutput Open(bool verbose)
    {
        if (!verbose) AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) Debug.LogWarning(NoDeviceMessage);
        return new AudioOutput(ready);
    }

    public bool HasDevice => ready;

    public int Start(in VoiceStart voice)
    {
        int id = ++nextId;
        if (!ready) return id;
        if (!clips.TryGetValue(voice.clip, out var sounds)) clips[voice.clip] = sounds = ClipChannels.Upload(voice.clip);
        if (sounds is null) return id;
        int channel = sounds.Take(id, ++starts, out int cutOff);
        if (cutOff != 0) voices.Remove(cutOff);
        var playing = new Playing(sounds, channel, voice.loop, voice.volume, voice.mute, false);
        var sound = playing.Sound;
        Raylib.SetSoundVolume(sound, playing.Heard);
        Raylib.SetSoundPitch(sound, Pitch(voice.pitch));
        Raylib.PlaySound(sound);
        voices[id] = playing;
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var p)) return;
        Raylib.StopSound(p.Sound);
        p.Clip.Release(p.Channel, voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var p)) Apply(voice, p with { Volume = volume });
    }

    public void SetMute(int voice, bool mute)
    {
        if (voices.TryGetValue(voice, out var p)) Apply(voice, p with { Mute = mute });
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var p)) Raylib.SetSoundPitch(p.Sound, Pitch(pitch));
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var p) || p.Paused == paused) return;
        voices[voice] = p with { Paused = paused };
        if (paused) Raylib.PauseSound(p.Sound);
        else Raylib.ResumeSound(p.Sound);
    }

    /// <summary>raylib's device keeps the format it opened with; the engine has already stopped every voice.</summary>
    public void Configure(AudioConfiguration configuration) { }

    public void Update()
    {
        foreach (var (_, p) in voices)
            if (p.Loop && !p.Paused && !Raylib.IsSoundPlaying(p.Sound)) Raylib.PlaySound(p.Sound);
    }

    void Apply(int voice, Playing p)
    {
        voices[voice] = p;
        Raylib.SetSoundVolume(p.Sound, p.Heard);
    }

    // The device plays forwards only, and not at all at pitch 0.
    static float Pitch(float pitch) => Math.Max(MathF.Abs(pitch), 0.05f);

    public void Dispose()
    {
        if (!ready) return;
        foreach (var sounds in clips.Values) sounds?.Dispose();
        clips.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    readonly record struct Playing(ClipChannels Clip, int Channel, bool Loop, float Volume, bool Mute, bool Paused)
    {
        public Sound Sound => Clip[Channel];
        public float Heard => Mute ? 0f : Math.Clamp(Volume, 0f, 1f);
    }
}
