namespace TowerSweep.Game.Session;

/// <summary>What a wave entry is: one of the enemy kinds, the boss, or a hostage.</summary>
public enum NPCType
{
    Npc1 = 0,
    Npc2 = 1,
    Npc3 = 2,
    Npc4 = 3,
    Boss = 4,
    Hostage = 5,
}
