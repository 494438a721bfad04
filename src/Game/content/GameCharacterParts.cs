using TowerSweep.Engine;
using TowerSweep.Game.Combat;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Content;

/// <summary>The game's classes at the kit's extension points, for <see cref="KitTemplates.RegisterAll"/>.</summary>
public class GameCharacterParts : CharacterParts
{
    public override ShooterInput AddShooterInput(GameObject player) => player.AddComponent<PlayerShooterInput>();

    public override Footsteps AddFootsteps(GameObject character) => character.AddComponent<PlayerFootsteps>();
}
