namespace TowerSweep.Engine.Animation;

/// <summary>One state machine of a controller. Transitions from any state are tested before the current state's own.</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name) { this.name = name; }

    public string name;
    public readonly List<AnimatorState> states = new();
    public readonly List<AnimatorTransition> anyStateTransitions = new();
    /// <summary>The state entered first; the first state when unset.</summary>
    public string? defaultState;
    /// <summary>Whether the animator runs the inverse-kinematics pass for this layer.</summary>
    public bool ikPass;
    /// <summary>Blend weight for drawing.</summary>
    public float weight = 1f;

    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float speed = 1f)
    {
        var s = new AnimatorState(stateName, clip, speed);
        states.Add(s);
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        anyStateTransitions.Add(t);
        return t;
    }
}
