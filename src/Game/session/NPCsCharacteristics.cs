using TowerSweep.Engine.Assets;

namespace TowerSweep.Game.Session;

/// <summary>One character of a wave: the template to create by address, its type and its skill grade.</summary>
public sealed class NPCsCharacteristics
{
    public AssetReference? enemies;
    public NPCType nPCTypes;
    public NPCSkillScore nPCSkillScore;
}
