using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Overhead;
using TowerSweep.Kit.Player;

namespace TowerSweep.Kit.Content;

/// <summary>
/// Which classes the kit's character templates use at the extension points. A game subclasses this to
/// put its own subclasses in (its ragdoll's death sequence, its footstep muting, its fire entry, its
/// health bar's report) and hands it to <see cref="KitTemplates.RegisterAll"/>.
/// </summary>
public class CharacterParts
{
    public virtual Ragdoll AddRagdoll(GameObject character) => character.AddComponent<Ragdoll>();
    public virtual HitReaction AddHitReaction(GameObject character) => character.AddComponent<HitReaction>();
    public virtual Footsteps AddFootsteps(GameObject character) => character.AddComponent<Footsteps>();
    public virtual ShooterInput AddShooterInput(GameObject player) => player.AddComponent<ShooterInput>();
    /// <summary>The bar goes on the given child, above the character's head.</summary>
    public virtual OverheadHealthBar AddHealthBar(GameObject bar) => bar.AddComponent<OverheadHealthBar>();
}
