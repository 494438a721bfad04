namespace TowerSweep.Engine.Animation;

/// <summary>A named motion of a given length. The engine only keeps time with it; the window draws the pose.</summary>
public sealed class AnimationClip
{
    internal readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name;
    /// <summary>Seconds at speed 1. A clip of no length plays as one second long.</summary>
    public float length;
    public bool loop;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal float PlayLength => length > 0 ? length : 1f;

    public AnimationEvent AddEvent(float time, string functionName) => Insert(new AnimationEvent(time, functionName));

    public AnimationEvent AddEvent(float time, string functionName, string argument) =>
        Insert(new AnimationEvent(time, functionName) { stringParameter = argument });

    public AnimationEvent AddEvent(float time, string functionName, float argument) =>
        Insert(new AnimationEvent(time, functionName) { floatParameter = argument });

    public AnimationEvent AddEvent(float time, string functionName, int argument) =>
        Insert(new AnimationEvent(time, functionName) { intParameter = argument });

    AnimationEvent Insert(AnimationEvent e)
    {
        int at = events.Count;
        while (at > 0 && events[at - 1].time > e.time) at--;
        events.Insert(at, e);
        return e;
    }

    public override string ToString() => name;
}
