namespace TowerSweep.Game.Session;

/// <summary>The skill table of one enemy type, a built-in resource at "NPCTypes/" followed by the type's name.</summary>
public sealed class NPCSkillScoreType
{
    public NPCType nPCType;
    public List<SkillScore> skillScore = new();
}
