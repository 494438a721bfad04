namespace TowerSweep.Game.Session;

/// <summary>An enemy's skill grade; its number picks the skill entry of the enemy's type.</summary>
public enum NPCSkillScore
{
    score1 = 0,
    score2 = 1,
    score3 = 2,
    score4 = 3,
    NoScore = 4,
}
