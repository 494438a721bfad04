using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Body;

/// <summary>Marks a body part's collider: which part it is and whose health a hit there takes.</summary>
public sealed class HitBox : Component
{
    public BodyPart part;
    public Health? health;
}
