namespace TowerSweep.Engine.Audio;

/// <summary>
/// A sound emitter on a game object. <see cref="Play"/> plays its own clip (one at a time);
/// <see cref="PlayOneShot"/> plays a clip over whatever is sounding, so effects overlap.
/// Volume, mute and pitch reach sounding voices at once. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<Voice> voices = new();
    Voice? main;
    AudioClip? clipValue;
    float volumeValue = 1f;
    float pitchValue = 1f;
    int priorityValue = 128;
    bool muteValue;

    /// <summary>The source's own clip. Changing it stops the clip that was playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(value, clipValue)) return;
            clipValue = value;
            if (main is not null) AudioSystem.Current.Stop(main);
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (voices.Count == 0) return;
            var audio = AudioSystem.Current;
            foreach (var v in voices) audio.ApplyVolume(v);
        }
    }

    /// <summary>Playback rate: 1 is as recorded, 2 an octave up and twice as fast; -3 to 3.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = float.IsNaN(value) ? 1f : Math.Clamp(value, -3f, 3f);
            if (voices.Count == 0) return;
            var audio = AudioSystem.Current;
            foreach (var v in voices) audio.ApplyPitch(v, pitchValue);
        }
    }

    /// <summary>0 (most important) to 256 (least); a backend short of voices drops the least important first.</summary>
    public int priority
    {
        get => priorityValue;
        set => priorityValue = Math.Clamp(value, 0, 256);
    }

    public bool mute
    {
        get => muteValue;
        set
        {
            if (muteValue == value) return;
            muteValue = value;
            if (voices.Count == 0) return;
            var audio = AudioSystem.Current;
            foreach (var v in voices) audio.ApplyMute(v);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip; read when playing starts.</summary>
    public bool loop;

    /// <summary>The part of the mix the source plays into; read when a clip starts.</summary>
    public AudioBus bus;

    /// <summary>Plays the clip each time the source becomes enabled.</summary>
    public bool playOnAwake = true;

    /// <summary>True while any clip of this source sounds (paused ones do not); false once a clip has played its length.</summary>
    public bool isPlaying
    {
        get
        {
            double now = AudioSystem.Now;
            foreach (var v in voices)
                if (!v.paused && !v.Finished(now)) return true;
            return false;
        }
    }

    /// <summary>Plays the source's clip from its start, cutting off the clip it was playing (one-shots go on).</summary>
    public void Play()
    {
        if (clipValue is null || !CanSound(clipValue)) return;
        var audio = AudioSystem.Current;
        if (main is not null) audio.Stop(main);
        main = audio.Start(this, clipValue, 1f, loop, oneShot: false);
        voices.Add(main);
    }

    /// <summary>Plays the clip once over whatever sounds, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Debug.LogError($"PlayOneShot on '{SafeName}' was given no clip");
            return;
        }
        if (!CanSound(oneShot)) return;
        voices.Add(AudioSystem.Current.Start(this, oneShot, Math.Max(0f, volumeScale), loop: false, oneShot: true));
    }

    /// <summary>Stops everything the source plays, one-shots included.</summary>
    public void Stop()
    {
        if (voices.Count == 0) return;
        var audio = AudioSystem.Current;
        for (int i = voices.Count - 1; i >= 0; i--) audio.Stop(voices[i]);
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    public override void OnEnable()
    {
        if (playOnAwake && clipValue is not null && main is null) Play();
    }

    public override void OnDisable() => Stop();

    public override void OnDestroy() => Stop();

    internal void Forget(Voice v)
    {
        voices.Remove(v);
        if (ReferenceEquals(main, v)) main = null;
    }

    void SetPaused(bool paused)
    {
        if (voices.Count == 0) return;
        var audio = AudioSystem.Current;
        foreach (var v in voices)
            if (v.paused != paused) audio.ApplyPaused(v, paused);
    }

    bool CanSound(AudioClip what)
    {
        if (!destroyed && gameObject is not null && Enabled && gameObject.ActiveInHierarchy) return true;
        Debug.LogWarning($"cannot play '{what.name}': the audio source on '{SafeName}' is disabled or inactive");
        return false;
    }

    string SafeName => gameObject?.Name ?? "(unattached)";
}
