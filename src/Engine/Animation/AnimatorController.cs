namespace TowerSweep.Engine.Animation;

/// <summary>
/// An animation state machine as plain data: parameters and layers of states and transitions.
/// Build it before handing it to an animator; the animator reads it when it is assigned.
/// </summary>
public sealed class AnimatorController : AnimatorControllerBase
{
    public AnimatorController(string name) { this.name = name; }

    public string name;
    public readonly List<AnimatorParameter> parameters = new();
    public readonly List<AnimatorLayer> layers = new();

    public override string Name => name;
    public override AnimatorController Definition => this;
    public override AnimationClip? Resolve(AnimationClip? original) => original;
    internal override int Version => 0;

    public AnimatorParameter AddBool(string parameter, bool value = false) => Add(new AnimatorParameter(parameter, AnimatorParameterType.Bool) { defaultBool = value });
    public AnimatorParameter AddTrigger(string parameter) => Add(new AnimatorParameter(parameter, AnimatorParameterType.Trigger));
    public AnimatorParameter AddFloat(string parameter, float value = 0f) => Add(new AnimatorParameter(parameter, AnimatorParameterType.Float) { defaultFloat = value });
    public AnimatorParameter AddInt(string parameter, int value = 0) => Add(new AnimatorParameter(parameter, AnimatorParameterType.Int) { defaultInt = value });

    public AnimatorLayer AddLayer(string layerName)
    {
        var layer = new AnimatorLayer(layerName);
        layers.Add(layer);
        return layer;
    }

    AnimatorParameter Add(AnimatorParameter p)
    {
        parameters.Add(p);
        return p;
    }
}
