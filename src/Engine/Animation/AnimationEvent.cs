namespace TowerSweep.Engine.Animation;

/// <summary>
/// A call at a clip time: the named method runs on every component of the animator's object that has it,
/// parameterless or taking one string, float or int (which receives the matching parameter below).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float time;
    public string functionName;
    public string? stringParameter;
    public float floatParameter;
    public int intParameter;
}
