namespace TowerSweep.Engine.Animation;

/// <summary>
/// A way to another state: it fires when all its conditions hold and, with an exit time,
/// once the source state's normalized time reaches it. Triggers it tests are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination) { this.destination = destination; }

    public string destination;
    public readonly List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    /// <summary>Normalized time of the source state (1 = the end of its first play).</summary>
    public float exitTime = 1f;
    /// <summary>Seconds of blending; the source stays the current state until the blend ends.</summary>
    public float duration;
    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf;

    public AnimatorTransition When(string parameter) => Add(parameter, AnimatorConditionMode.IsTrue, 0);
    public AnimatorTransition WhenNot(string parameter) => Add(parameter, AnimatorConditionMode.IsFalse, 0);
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold);
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold);
    public AnimatorTransition WhenEquals(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equal, value);
    public AnimatorTransition WhenNotEquals(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        duration = seconds;
        return this;
    }

    AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
