namespace TowerSweep.Kit.Body;

/// <summary>The named parts of a character body; each hangs from its joint under its parent part.</summary>
public enum BodyPart
{
    Hips,
    Torso,
    Head,
    UpperArmLeft,
    LowerArmLeft,
    UpperArmRight,
    LowerArmRight,
    UpperLegLeft,
    LowerLegLeft,
    UpperLegRight,
    LowerLegRight,
}
