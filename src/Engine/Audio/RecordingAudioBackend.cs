namespace TowerSweep.Engine.Audio;

/// <summary>
/// The backend of headless runs: nothing is heard, every voice is kept with its clip, source, volume
/// and time, and live changes (volume, mute, pause, stop) are written onto its record.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly List<AudioPlay> plays = new();
    readonly Dictionary<int, AudioPlay> live = new();
    int nextId;

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<AudioPlay> Plays => plays;

    public AudioConfiguration Configuration { get; private set; } = AudioConfiguration.Default;

    /// <summary>How many times the output was reconfigured (an audio reset).</summary>
    public int Resets { get; private set; }

    /// <summary>Voices not yet stopped, in start order.</summary>
    public List<AudioPlay> Playing()
    {
        var list = new List<AudioPlay>();
        foreach (var p in plays)
            if (!p.stopped) list.Add(p);
        return list;
    }

    public List<AudioPlay> PlaysOf(string clipName)
    {
        var list = new List<AudioPlay>();
        foreach (var p in plays)
            if (p.clip.name == clipName) list.Add(p);
        return list;
    }

    public int Count(string clipName) => PlaysOf(clipName).Count;

    public AudioPlay? Last => plays.Count == 0 ? null : plays[^1];

    /// <summary>Forgets what was recorded; voices still sounding keep updating their records.</summary>
    public void Clear() => plays.Clear();

    public int Start(in VoiceStart voice)
    {
        var play = new AudioPlay(++nextId, voice);
        plays.Add(play);
        live[play.id] = play;
        return play.id;
    }

    public void Stop(int voice)
    {
        if (!live.Remove(voice, out var play)) return;
        play.stopped = true;
        play.stoppedAt = Time.realtimeSinceStartup;
    }

    public void SetVolume(int voice, float volume)
    {
        if (live.TryGetValue(voice, out var play)) play.currentVolume = volume;
    }

    public void SetMute(int voice, bool mute)
    {
        if (live.TryGetValue(voice, out var play)) play.muted = mute;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (live.TryGetValue(voice, out var play)) play.currentPitch = pitch;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (live.TryGetValue(voice, out var play)) play.paused = paused;
    }

    public void Configure(AudioConfiguration configuration)
    {
        Configuration = configuration;
        Resets++;
    }

    public void Update() { }
}
