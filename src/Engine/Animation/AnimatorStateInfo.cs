namespace TowerSweep.Engine.Animation;

/// <summary>Where a layer is: its state, the clip playing there and how far through it.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, AnimationClip? clip, float normalizedTime, float speed)
    {
        this.name = name;
        this.clip = clip;
        this.normalizedTime = normalizedTime;
        this.speed = speed;
    }

    public readonly string name;
    public readonly AnimationClip? clip;
    /// <summary>Plays of the clip so far: 0.5 halfway through the first, 2.25 a quarter into the third.</summary>
    public readonly float normalizedTime;
    public readonly float speed;

    /// <summary>Seconds of one play of the clip at speed 1; a state without a clip plays as one second.</summary>
    public float length => clip?.PlayLength ?? (name is null ? 0f : 1f);
    public bool loop => clip?.loop ?? false;

    public bool IsName(string stateName) => name == stateName;
}
