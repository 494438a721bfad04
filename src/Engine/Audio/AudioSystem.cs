namespace TowerSweep.Engine.Audio;

/// <summary>
/// The world's audio: every sounding voice, the output configuration and the backend that renders them.
/// Fresh worlds record into a <see cref="RecordingAudioBackend"/> until the window plugs in its device.
/// </summary>
public sealed class AudioSystem
{
    readonly List<Voice> voices = new();
    readonly Stack<Voice> pool = new();
    IAudioBackend backend = new RecordingAudioBackend();
    AudioConfiguration configuration = AudioConfiguration.Default;
    bool paused;

    AudioSystem(World world) => world.AddStage(FrameStage.Draw, Update);

    public static AudioSystem Of(World world) => world.Service(static w => new AudioSystem(w));

    public static AudioSystem Current => Of(World.Require());

    /// <summary>Replacing the backend moves what is sounding over to the new one.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend)) return;
            var old = backend;
            backend = value;
            foreach (var v in voices)
            {
                old.Stop(v.id);
                v.id = backend.Start(Describe(v));
                if (v.paused) backend.SetPaused(v.id, true);
            }
        }
    }

    public AudioConfiguration Configuration => configuration;

    /// <summary>Holds every voice still, as a full-screen advert does; voices started meanwhile start held.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var v in voices) backend.SetPaused(v.id, value || v.paused);
        }
    }

    /// <summary>Voices sounding or paused right now, one-shots included.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Applies the configuration; everything playing stops, as on a real device reset.</summary>
    public bool Reset(AudioConfiguration next)
    {
        for (int i = voices.Count - 1; i >= 0; i--) End(i);
        if (next.sampleRate <= 0) next.sampleRate = AudioConfiguration.DefaultSampleRate;
        if (next.dspBufferSize <= 0) next.dspBufferSize = AudioConfiguration.DefaultBufferSize;
        configuration = next;
        backend.Configure(configuration);
        return true;
    }

    internal static double Now => Time.realTimeExact;

    internal Voice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        var v = pool.Count > 0 ? pool.Pop() : new Voice();
        v.source = source;
        v.clip = clip;
        v.volumeScale = volumeScale;
        v.loop = loop;
        v.oneShot = oneShot;
        v.Begin(Now, source.pitch);
        v.id = backend.Start(Describe(v));
        if (paused) backend.SetPaused(v.id, true);
        voices.Add(v);
        return v;
    }

    internal void Stop(Voice v)
    {
        int i = voices.IndexOf(v);
        if (i >= 0) End(i);
    }

    internal void ApplyVolume(Voice v) => backend.SetVolume(v.id, VolumeOf(v));
    internal void ApplyMute(Voice v) => backend.SetMute(v.id, v.source.mute);

    internal void ApplyPitch(Voice v, float pitch)
    {
        v.SetPitch(Now, pitch);
        backend.SetPitch(v.id, pitch);
    }

    internal void ApplyPaused(Voice v, bool paused)
    {
        v.SetPaused(Now, paused);
        backend.SetPaused(v.id, paused);
    }

    void Update()
    {
        double now = Now;
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Finished(now)) End(i);
        backend.Update();
    }

    void End(int index)
    {
        var v = voices[index];
        int last = voices.Count - 1;
        voices[index] = voices[last];
        voices.RemoveAt(last);
        backend.Stop(v.id);
        v.source.Forget(v);
        v.source = null!;
        v.clip = null!;
        pool.Push(v);
    }

    static float VolumeOf(Voice v) => Math.Clamp(v.source.volume * v.volumeScale, 0f, 1f);

    static VoiceStart Describe(Voice v) =>
        new(v.clip, v.source, VolumeOf(v), v.source.pitch, v.loop, v.source.mute, v.source.priority, v.oneShot);
}
