using TowerSweep.Engine;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Overhead;

namespace TowerSweep.Game.Content;

/// <summary>The game's classes at the kit's extension points: enemies die through the game's death sequence.</summary>
public class GameCharacterParts : CharacterParts
{
    public override Ragdoll AddRagdoll(GameObject character) =>
        character.CompareTag(Tags.Enemy) ? character.AddComponent<EnemyRagdoll>() : base.AddRagdoll(character);

    public override OverheadHealthBar AddHealthBar(GameObject bar) => bar.AddComponent<EnemyHealthBar>();
}
