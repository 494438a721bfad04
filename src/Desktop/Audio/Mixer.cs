using TowerSweep.Engine;
using TowerSweep.Engine.Audio;

namespace TowerSweep.Desktop.Audio;

/// <summary>
/// The game's own mixer: every voice summed into one stereo stream, the way a game's audio engine mixes.
/// Voices play into the music bus or the effects bus by their source's <see cref="AudioSource.bus"/>; the
/// music is lifted to sit under the fighting, dipped lightly while effects are loud, and the master bus
/// goes through a <see cref="Limiter"/>, so a fight never clips. Volume and mute changes glide over one
/// block and a stopped voice fades out over one, so neither clicks. The window's sound device pulls
/// blocks on its own thread; every call takes one lock. Nothing is allocated once it is made.
/// </summary>
internal sealed class Mixer : IAudioBackend
{
    public const int SampleRate = 44100;
    public const int MaxVoices = 64;
    /// <summary>Frames mixed in one pass; a longer request is mixed in several.</summary>
    public const int BlockFrames = 512;

    /// <summary>The source volumes keep the music low (a tenth), so its bus lifts it back to about 9 dB under a fight.</summary>
    public const float MusicGain = 3f;
    public const float EffectsGain = 0.8f;
    /// <summary>The peak level on the effects bus over which the music dips, and by how much.</summary>
    public const float DuckThreshold = 0.25f;
    public const float DuckDb = -3f;
    public const float CeilingDb = -1.5f;

    const float DuckAttackSeconds = 0.03f;
    const float DuckReleaseSeconds = 0.5f;
    const float LimiterReleaseSeconds = 0.12f;

    readonly object gate = new();
    readonly Voice[] voices = new Voice[MaxVoices];
    readonly float[] music = new float[BlockFrames * 2];
    readonly float[] effects = new float[BlockFrames * 2];
    readonly Limiter limiter = new(CeilingDb, LimiterReleaseSeconds, SampleRate);
    readonly float duckFloor = MathF.Pow(10f, DuckDb / 20f);
    int nextId;
    long starts;
    float duck = 1f;
    // The player's volumes, written from the game's thread and read by the sound thread a block at a time.
    volatile float musicVolume = 1f;
    volatile float effectsVolume = 1f;
    Exception? failure;

    public Limiter Limiter => limiter;

    /// <summary>The player's volumes as shares of full (0 to 1); the master multiplies the other two.</summary>
    public void SetVolumes(float master, float music, float effects)
    {
        musicVolume = Math.Clamp(master * music, 0f, 1f);
        effectsVolume = Math.Clamp(master * effects, 0f, 1f);
    }

    public int Start(in VoiceStart voice)
    {
        lock (gate)
        {
            int id = ++nextId;
            int slot = voice.clip.samplesPerChannel == 0 ? -1 : FreeSlot(voice.priority);
            if (slot < 0) return id;
            float heard = voice.mute ? 0f : Math.Clamp(voice.volume, 0f, 1f);
            voices[slot] = new Voice
            {
                id = id,
                clip = voice.clip,
                step = Step(voice.clip, voice.pitch),
                loop = voice.loop,
                bus = voice.source.bus,
                priority = voice.priority,
                startedAt = ++starts,
                volume = Math.Clamp(voice.volume, 0f, 1f),
                mute = voice.mute,
                gain = heard,
                target = heard,
            };
            return id;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
            if (Find(voice) is { } i)
            {
                voices[i].stopping = true;
                voices[i].target = 0f;
            }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate)
            if (Find(voice) is { } i)
            {
                voices[i].volume = Math.Clamp(volume, 0f, 1f);
                Retarget(ref voices[i]);
            }
    }

    public void SetMute(int voice, bool mute)
    {
        lock (gate)
            if (Find(voice) is { } i)
            {
                voices[i].mute = mute;
                Retarget(ref voices[i]);
            }
    }

    public void SetPitch(int voice, float pitch)
    {
        lock (gate)
            if (Find(voice) is { } i) voices[i].step = Step(voices[i].clip!, pitch);
    }

    public void SetPaused(int voice, bool paused)
    {
        lock (gate)
            if (Find(voice) is { } i) voices[i].paused = paused;
    }

    /// <summary>The output keeps its format; the engine has already stopped every voice.</summary>
    public void Configure(AudioConfiguration configuration) { }

    public void Update()
    {
        var failed = Interlocked.Exchange(ref failure, null);
        if (failed is not null) Debug.LogError($"sound: mixing failed, a moment of silence instead ({failed.GetType().Name}: {failed.Message})");
    }

    /// <summary>Fills interleaved stereo with the next frames of the mix. Never throws: a failure is silence, reported on the next frame.</summary>
    public void Render(Span<float> stereo)
    {
        try
        {
            lock (gate)
                for (int at = 0; at < stereo.Length; at += BlockFrames * 2)
                    MixBlock(stereo.Slice(at, Math.Min(BlockFrames * 2, stereo.Length - at)));
        }
        catch (Exception e)
        {
            stereo.Clear();
            failure = e;
        }
    }

    void MixBlock(Span<float> output)
    {
        int frames = output.Length / 2;
        var musicBus = music.AsSpan(0, frames * 2);
        var effectsBus = effects.AsSpan(0, frames * 2);
        musicBus.Clear();
        effectsBus.Clear();
        for (int v = 0; v < voices.Length; v++)
        {
            ref var voice = ref voices[v];
            if (voice.id == 0) continue;
            if (voice.paused)
            {
                // Silent already, so it may go at once.
                if (voice.stopping) voice = default;
                continue;
            }
            voice.Mix(voice.bus == AudioBus.Music ? musicBus : effectsBus, frames);
            if (voice.Finished) voice = default;
        }

        float peak = 0f;
        foreach (float s in effectsBus) peak = MathF.Max(peak, MathF.Abs(s));
        float duckTarget = peak * EffectsGain > DuckThreshold ? duckFloor : 1f;
        float seconds = duckTarget < duck ? DuckAttackSeconds : DuckReleaseSeconds;
        float next = duck + (duckTarget - duck) * (1f - MathF.Exp(-frames / (seconds * SampleRate)));
        float duckStep = (next - duck) / frames;
        float musicShare = musicVolume, effectsLevel = EffectsGain * effectsVolume;
        for (int f = 0; f < frames; f++)
        {
            float musicLevel = MusicGain * musicShare * (duck + duckStep * f);
            output[2 * f] = musicBus[2 * f] * musicLevel + effectsBus[2 * f] * effectsLevel;
            output[2 * f + 1] = musicBus[2 * f + 1] * musicLevel + effectsBus[2 * f + 1] * effectsLevel;
        }
        duck = next;
        limiter.Process(output);
    }

    // A free slot, else the least important voice's (the oldest among equals) unless the new one matters less.
    int FreeSlot(int priority)
    {
        int victim = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].id == 0) return i;
            if (victim < 0 || voices[i].priority > voices[victim].priority
                || (voices[i].priority == voices[victim].priority && voices[i].startedAt < voices[victim].startedAt))
                victim = i;
        }
        return voices[victim].priority >= priority ? victim : -1;
    }

    int? Find(int id)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].id == id && id != 0) return i;
        return null;
    }

    static void Retarget(ref Voice voice)
    {
        if (!voice.stopping) voice.target = voice.mute ? 0f : voice.volume;
    }

    // Source frames per output frame; the device plays forwards only.
    static double Step(AudioClip clip, float pitch) => clip.frequency * (double)MathF.Abs(pitch) / SampleRate;

    /// <summary>One clip sounding: where it is, how fast it goes and how loud it is now and is heading.</summary>
    struct Voice
    {
        public int id;
        public AudioClip? clip;
        public double position;
        public double step;
        public bool loop;
        public bool paused;
        public bool stopping;
        public bool ended;
        public AudioBus bus;
        public int priority;
        public long startedAt;
        public float volume;
        public bool mute;
        public float gain;
        public float target;

        /// <summary>Played to its end, or faded out after a stop.</summary>
        public readonly bool Finished => ended || (stopping && gain == 0f);

        /// <summary>Adds the next frames into the bus, gliding the gain to its target over them.</summary>
        public void Mix(Span<float> bus, int frames)
        {
            var samples = clip!.Samples;
            int channels = clip.channels;
            int length = clip.samplesPerChannel;
            float glide = (target - gain) / frames;
            for (int f = 0; f < frames; f++)
            {
                int i = (int)position;
                float t = (float)(position - i);
                int j = i + 1 < length ? i + 1 : loop ? 0 : i;
                float g = gain + glide * f;
                if (channels == 1)
                {
                    float s = (samples[i] + (samples[j] - samples[i]) * t) * g;
                    bus[2 * f] += s;
                    bus[2 * f + 1] += s;
                }
                else
                {
                    int a = i * channels, b = j * channels;
                    bus[2 * f] += (samples[a] + (samples[b] - samples[a]) * t) * g;
                    bus[2 * f + 1] += (samples[a + 1] + (samples[b + 1] - samples[a + 1]) * t) * g;
                }
                position += step;
                if (position < length) continue;
                if (!loop)
                {
                    ended = true;
                    break;
                }
                position %= length;
            }
            gain = target;
        }
    }
}
