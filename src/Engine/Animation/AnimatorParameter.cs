namespace TowerSweep.Engine.Animation;

/// <summary>A named input of a controller and its start value.</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type)
    {
        this.name = name;
        this.type = type;
    }

    public string name;
    public AnimatorParameterType type;
    public bool defaultBool;
    public float defaultFloat;
    public int defaultInt;
}
