namespace TowerSweep.Engine.Animation;

/// <summary>A state of a layer: the clip it plays, its speed, and its ways out in priority order.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip, float speed = 1f)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    public string name;
    public AnimationClip? clip;
    public float speed;
    public readonly List<AnimatorTransition> transitions = new();

    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }
}
