/*
 * Plays one layer's state machine for an animator. The constructor turns names into indexes,
 * RefreshClips then fills in the clips, and Enter or EnterDefault picks the state that Step moves
 * on. Step advances clip time, fires the events it passes and then tests transitions; during a
 * blend it advances both states and tests none. An event handler may enter another state in
 * mid-step, so the code compares Serial after firing events and stops if it moved.
 */
namespace TowerSweep.Engine.Animation;

/// <summary>One layer of a running animator: the current state, a blend in progress, clip time and events.</summary>
internal sealed class AnimatorLayerPlayer
{
    readonly struct Condition(int parameter, AnimatorConditionMode mode, float threshold)
    {
        public readonly int parameter = parameter;
        public readonly AnimatorConditionMode mode = mode;
        public readonly float threshold = threshold;
    }

    /// <summary>
    /// Destination and conditions are resolved once, while exit time, duration and the self flag
    /// are read from def when needed.
    /// </summary>
    sealed class Transition(AnimatorTransition def, int destination, Condition[] conditions)
    {
        public readonly AnimatorTransition def = def;
        public readonly int destination = destination;
        public readonly Condition[] conditions = conditions;
    }

    // Just below zero, so events and exit times at 0 count on a state's first step.
    const double EntryEdge = -1e-9;

    readonly Animator owner;
    readonly AnimatorState[] states;
    readonly AnimationClip?[] clips;
    readonly Transition[][] transitions;
    readonly Transition[] anyState;
    readonly int defaultState;

    /// <summary>
    /// Stays -1 until a state is entered; Step then returns at once.
    /// </summary>
    int current = -1;
    double time;
    /// <summary>
    /// True until a step first moves time, so that step's window opens at EntryEdge instead of 0.
    /// </summary>
    bool fresh;
    int next = -1;
    double nextTime;
    bool nextFresh;
    float blendElapsed;
    float blendDuration;

    public AnimatorLayerPlayer(Animator owner, AnimatorLayer layer, AnimatorParameters parameters)
    {
        this.owner = owner;
        Layer = layer;
        // Must be set before Compile runs, because IndexOf searches it.
        states = layer.states.ToArray();
        clips = new AnimationClip?[states.Length];
        transitions = new Transition[states.Length][];
        for (int i = 0; i < states.Length; i++) transitions[i] = Compile(states[i].transitions, parameters, states[i].name);
        anyState = Compile(layer.anyStateTransitions, parameters, "any state");
        defaultState = layer.defaultState is null ? 0 : IndexOf(layer.defaultState);
        if (defaultState < 0)
        {
            owner.ReportError($"layer '{layer.name}' has no default state '{layer.defaultState}'; it starts in its first state");
            defaultState = 0;
        }
    }

    public AnimatorLayer Layer { get; }

    /// <summary>Goes up by one whenever the current state changes, so callers notice a change made by an event.</summary>
    public int Serial { get; private set; }

    public bool InTransition => next >= 0;

    public int IndexOf(string stateName)
    {
        for (int i = 0; i < states.Length; i++)
            if (states[i].name == stateName) return i;
        return -1;
    }

    public void RefreshClips(AnimatorControllerBase controller)
    {
        for (int i = 0; i < states.Length; i++) clips[i] = controller.Resolve(states[i].clip);
    }

    public void EnterDefault()
    {
        if (states.Length > 0) Enter(defaultState, 0);
    }

    /// <summary>
    /// Cancels any blend, and raises Serial even when the same state is entered again, so a restart
    /// also stops a step in progress.
    /// </summary>
    public void Enter(int state, float normalizedTime)
    {
        current = state;
        time = normalizedTime;
        fresh = true;
        next = -1;
        Serial++;
    }

    public AnimatorStateInfo Current => Info(current, time);

    public AnimatorStateInfo Next => next >= 0 ? Info(next, nextTime) : default;

    public float BlendProgress => next >= 0 && blendDuration > 0 ? Math.Clamp(blendElapsed / blendDuration, 0f, 1f) : 0f;

    AnimatorStateInfo Info(int state, double t) =>
        state < 0 ? default : new AnimatorStateInfo(states[state].name, clips[state], (float)t, states[state].speed);

    public void Step(float dt, AnimatorParameters parameters)
    {
        if (current < 0) return;
        int serial = Serial;
        if (next >= 0)
        {
            // Both sides of a blend keep playing and firing events, but this layer takes no
            // transition and consumes no trigger until it ends.
            Advance(current, ref time, ref fresh, dt, out _);
            if (serial != Serial || !owner.IsActiveAndEnabled) return;
            Advance(next, ref nextTime, ref nextFresh, dt, out _);
            if (serial != Serial || !owner.IsActiveAndEnabled) return;
            blendElapsed += dt;
            if (blendElapsed >= blendDuration)
            {
                current = next;
                // The new state keeps the time and flag it gathered while blending, so its early
                // events don't fire twice.
                time = nextTime;
                fresh = nextFresh;
                next = -1;
                Serial++;
            }
            return;
        }
        Advance(current, ref time, ref fresh, dt, out double before);
        if (serial != Serial || !owner.IsActiveAndEnabled) return;
        var chosen = Choose(anyState, before, parameters, fromAnyState: true) ?? Choose(transitions[current], before, parameters, fromAnyState: false);
        if (chosen is not null) Take(chosen, parameters);
    }

    /// <summary>
    /// Time counts plays: 0.1 seconds at speed 2 on a 0.5 second clip adds 0.4. A delta of zero or
    /// less leaves time and the fresh flag alone, so events at 0 wait for the first movement. The
    /// new time is stored before events fire, so a handler that calls Enter has the last word.
    /// </summary>
    void Advance(int state, ref double t, ref bool isFresh, float dt, out double before)
    {
        before = isFresh ? EntryEdge : t;
        var clip = clips[state];
        double delta = (double)dt * states[state].speed / (clip?.PlayLength ?? 1f);
        if (delta <= 0) return;
        t += delta;
        isFresh = false;
        if (clip is not null && clip.events.Count > 0) FireEvents(clip, before, t);
    }

    /// <summary>
    /// Fires events later than before and no later than now, so one on the edge between two steps
    /// fires once. When a loop goes from 0.9 to 1.2, an event a tenth into the clip sits at 0.1 and
    /// 1.1, and only 1.1 fires. Within one play, list order decides, not event time.
    /// </summary>
    void FireEvents(AnimationClip clip, double before, double now)
    {
        int serial = Serial;
        float length = clip.PlayLength;
        var events = clip.events;
        // Max keeps EntryEdge from rounding down to play -1.
        int firstPlay = clip.loop ? (int)Math.Floor(Math.Max(before, 0)) : 0;
        int lastPlay = clip.loop ? (int)Math.Floor(now) : 0;
        for (int k = firstPlay; k <= lastPlay; k++)
            for (int i = 0; i < events.Count; i++)
            {
                double at = k + Math.Clamp(events[i].time / length, 0f, 1f);
                if (at <= before || at > now) continue;
                owner.SendEvent(events[i]);
                if (serial != Serial || !owner.IsActiveAndEnabled) return;
            }
    }

    Transition? Choose(Transition[] options, double before, AnimatorParameters parameters, bool fromAnyState)
    {
        var clip = clips[current];
        bool loop = clip?.loop ?? false;
        foreach (var t in options)
        {
            if (fromAnyState && t.destination == current && !t.def.canTransitionToSelf) continue;
            if (t.def.hasExitTime && !ExitReached(before, time, t.def.exitTime, loop)) continue;
            if (AllHold(t.conditions, parameters)) return t;
        }
        return null;
    }

    /// <summary>
    /// Without looping, the exit stays reached, so conditions may come true later. In a loop, an
    /// exit below 1 counts in each play, on the step that crosses it: from 1.7 to 2.3 with exit
    /// 0.25, play is 2 and 2.25 lies past 1.7. An exit of 1 or more is crossed just once.
    /// </summary>
    static bool ExitReached(double before, double now, float exit, bool loop)
    {
        if (!loop) return now >= exit;
        if (exit >= 1f) return before < exit && exit <= now;
        double play = Math.Floor(now - exit);
        return play >= 0 && play + exit > before;
    }

    static bool AllHold(Condition[] conditions, AnimatorParameters parameters)
    {
        foreach (var c in conditions)
            if (!parameters.Holds(c.parameter, c.mode, c.threshold)) return false;
        return true;
    }

    void Take(Transition t, AnimatorParameters parameters)
    {
        foreach (var c in t.conditions)
            if (parameters.TypeOf(c.parameter) == AnimatorParameterType.Trigger) parameters.SetFlag(c.parameter, false);
        if (t.def.duration <= 0)
        {
            Enter(t.destination, 0);
            return;
        }
        // Serial is left alone here, since the source stays current until Step ends the blend.
        next = t.destination;
        nextTime = 0;
        nextFresh = true;
        blendElapsed = 0;
        blendDuration = t.def.duration;
    }

    /// <summary>
    /// One bad condition drops the whole transition, as leaving out just that test would let it
    /// fire too easily. The rest keep their order, which Choose uses as priority.
    /// </summary>
    Transition[] Compile(List<AnimatorTransition> defs, AnimatorParameters parameters, string from)
    {
        var list = new List<Transition>(defs.Count);
        foreach (var def in defs)
        {
            int destination = IndexOf(def.destination);
            if (destination < 0)
            {
                owner.ReportError($"transition from {from} leads to '{def.destination}', which layer '{Layer.name}' does not have");
                continue;
            }
            var conditions = new Condition[def.conditions.Count];
            bool ok = true;
            for (int i = 0; i < conditions.Length && ok; i++)
            {
                var c = def.conditions[i];
                int p = parameters.Find(c.parameter);
                ok = p >= 0 && parameters.Accepts(p, c.mode);
                if (!ok) owner.ReportError($"transition from {from} to '{def.destination}' tests {(p < 0 ? "unknown parameter" : $"{c.mode} on")} '{c.parameter}'; it is left out");
                else conditions[i] = new Condition(p, c.mode, c.threshold);
            }
            if (ok) list.Add(new Transition(def, destination, conditions));
        }
        return list.ToArray();
    }
}
