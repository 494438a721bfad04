namespace TowerSweep.Game.Session;

/// <summary>A design note on an enemy kind: its grade, abilities, personality and way of acting. Nothing plays by it.</summary>
public sealed class NPCCharacteristics
{
    public int currentSkillScore;
    public NPCType npcType;
    public NPCAbilities npcAbilities;
    public NPCPersonalities npcPersonalities;
    public NPCAction npcAction;
}
