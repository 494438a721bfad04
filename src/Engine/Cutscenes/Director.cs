namespace TowerSweep.Engine.Cutscenes;

/// <summary>
/// Plays a timeline on its object, on the game or the real clock as the timeline says. Steps apply in
/// the director's Update; signals fire once as the time passes them, the first moment included.
/// </summary>
public sealed class Director : Component
{
    // Just below zero, so steps at time 0 count on the first evaluation.
    const double EntryEdge = -1e-9;

    readonly List<bool> remembered = new();
    TimelineAsset? playing;
    double time;
    bool fresh;
    int serial;

    public TimelineAsset? asset;
    /// <summary>Play from the start whenever the director becomes active and enabled, the first time included.</summary>
    public bool playOnEnable;
    public DirectorWrapMode wrapMode = DirectorWrapMode.None;

    public DirectorState State { get; private set; }

    /// <summary>Raised when playback stops: by <see cref="Stop"/>, by disabling, or at the end without hold.</summary>
    public event Action<Director>? Stopped;

    /// <summary>Raised when the time reaches the end, whatever the wrap mode.</summary>
    public event Action<Director>? ReachedEnd;

    public double Duration => (playing ?? asset)?.Duration ?? 0;

    /// <summary>Seconds into the timeline. Setting it while playing jumps there without firing the signals passed over.</summary>
    public double CurrentTime
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Duration);
            if (State == DirectorState.Stopped || playing is null) return;
            fresh = false;
            serial++;
            Evaluate(time, time, time >= Duration);
        }
    }

    public bool IsPlaying => State == DirectorState.Playing;

    /// <summary>Starts playing: from the current time when stopped, from the start after holding the end, resuming when paused.</summary>
    public void Play()
    {
        switch (State)
        {
            case DirectorState.Playing: return;
            case DirectorState.Paused: State = DirectorState.Playing; return;
            case DirectorState.Holding: time = 0; break;
        }
        if (asset is null)
        {
            Debug.LogError($"director on '{name}' has no timeline to play");
            return;
        }
        playing = asset;
        State = DirectorState.Playing;
        fresh = true;
        serial++;
        remembered.Clear();
        for (int i = 0; i < playing.steps.Count; i++)
        {
            remembered.Add(false);
            playing.steps[i].OnPlay(this, i);
        }
    }

    public void Play(TimelineAsset timeline)
    {
        Stop();
        asset = timeline;
        Play();
    }

    public void Pause()
    {
        if (State == DirectorState.Playing) State = DirectorState.Paused;
    }

    public void Resume()
    {
        if (State == DirectorState.Paused) State = DirectorState.Playing;
    }

    /// <summary>Stops and goes back to the start; activation steps leave their objects as they are told to.</summary>
    public void Stop()
    {
        if (State == DirectorState.Stopped) return;
        State = DirectorState.Stopped;
        serial++;
        var steps = playing!.steps;
        for (int i = 0; i < steps.Count; i++) steps[i].OnStop(this, i);
        time = 0;
        playing = null;
        Stopped?.Invoke(this);
    }

    public override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    public override void OnDisable() => Stop();

    public override void Update()
    {
        if (State != DirectorState.Playing) return;
        float dt = playing!.clock == TimelineClock.Real ? Time.unscaledDeltaTime : Time.deltaTime;
        if (dt <= 0 && !fresh) return;
        double before = fresh ? EntryEdge : time;
        fresh = false;
        double end = Duration;
        time = Math.Min(time + dt, end);
        bool atEnd = time >= end;
        int mine = serial;
        Evaluate(before, time, atEnd);
        if (atEnd && mine == serial && State == DirectorState.Playing) Finish();
    }

    void Finish()
    {
        int mine = serial;
        if (wrapMode == DirectorWrapMode.Hold) State = DirectorState.Holding;
        ReachedEnd?.Invoke(this);
        if (wrapMode == DirectorWrapMode.None && mine == serial) Stop();
    }

    void Evaluate(double before, double now, bool atEnd)
    {
        var steps = playing!.steps;
        int mine = serial;
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].Evaluate(this, before, now, atEnd);
            if (mine != serial) return;
        }
    }

    internal void RememberActive(int slot, bool active) => remembered[slot] = active;

    internal bool RememberedActive(int slot) => slot < remembered.Count && remembered[slot];
}
