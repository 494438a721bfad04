using TowerSweep.Engine;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Overhead;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Content;

/// <summary>
/// The game's classes at the kit's extension points: enemies die through the game's death sequence,
/// flinches push along the last bullet hit, the player fires through the aim's entry, and footsteps follow
/// the movement joystick.
/// </summary>
public class GameCharacterParts : CharacterParts
{
    public override Ragdoll AddRagdoll(GameObject character) =>
        character.CompareTag(KitTags.Enemy) ? character.AddComponent<EnemyRagdoll>() : base.AddRagdoll(character);

    public override HitReaction AddHitReaction(GameObject character) => character.AddComponent<GameHitReaction>();

    public override OverheadHealthBar AddHealthBar(GameObject bar) => bar.AddComponent<EnemyHealthBar>();

    public override ShooterInput AddShooterInput(GameObject player) => player.AddComponent<PlayerShooterInput>();

    public override Footsteps AddFootsteps(GameObject character) => character.AddComponent<PlayerFootsteps>();
}
