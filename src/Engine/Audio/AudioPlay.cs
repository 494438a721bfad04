namespace TowerSweep.Engine.Audio;

/// <summary>One voice as the recorder saw it: how it started and what it is doing now.</summary>
public sealed class AudioPlay
{
    internal AudioPlay(int id, in VoiceStart start)
    {
        this.id = id;
        clip = start.clip;
        source = start.source;
        volume = start.volume;
        pitch = start.pitch;
        loop = start.loop;
        oneShot = start.oneShot;
        priority = start.priority;
        currentVolume = start.volume;
        currentPitch = start.pitch;
        muted = start.mute;
        time = Time.realtimeSinceStartup;
        frame = Time.frameCount;
    }

    public int id { get; }
    public AudioClip clip { get; }
    public AudioSource source { get; }
    /// <summary>The voice's volume when it started (source volume times the one-shot scale).</summary>
    public float volume { get; }
    public float pitch { get; }
    public bool loop { get; }
    public bool oneShot { get; }
    public int priority { get; }
    /// <summary>Real time since start, and the frame, when the voice started.</summary>
    public float time { get; }
    public int frame { get; }

    public float currentVolume { get; internal set; }
    public float currentPitch { get; internal set; }
    public bool muted { get; internal set; }
    public bool paused { get; internal set; }
    public bool stopped { get; internal set; }
    public float stoppedAt { get; internal set; } = -1f;

    /// <summary>Sounding now: started, not stopped, not paused, not muted, not silent.</summary>
    public bool audible => !stopped && !paused && !muted && currentVolume > 0f;

    public override string ToString() => $"{clip.name} on '{source.name}' at {volume:0.###}";
}
