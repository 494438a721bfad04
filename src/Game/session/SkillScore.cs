using System.Text.Json.Serialization;
using TowerSweep.Kit.AI;

namespace TowerSweep.Game.Session;

/// <summary>One skill entry of an enemy type; it applies to the enemies whose skill grade is <see cref="skillNo"/>.</summary>
public sealed class SkillScore
{
    public int skillNo;
    /// <summary>Maximum health, truncated to a whole number.</summary>
    public float health;
    /// <summary>Maximum damage of the enemy's gun.</summary>
    public int damage;
    public float dipersion;
    public float targetFireRate;
    public NPCGun nPCGun;
    [JsonConverter(typeof(BehaviourNameConverter))]
    public AIBehaviour? fsmBehaviour;
    public MovementSpeedType speedType = new();
}
