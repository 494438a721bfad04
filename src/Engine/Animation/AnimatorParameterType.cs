namespace TowerSweep.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    /// <summary>A flag that stays set until a transition that tests it fires, or until reset.</summary>
    Trigger,
    Float,
    Int,
}
