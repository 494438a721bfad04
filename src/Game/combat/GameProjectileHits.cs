using TowerSweep.Engine;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Projectile hits as the game rules them: the point of the last hit on a character is kept on the
/// <see cref="GameManager"/> for the ragdoll push, enemy rounds on the player are counted, and a round in an enemy's head kills it at once and
/// counts a head shot. Rounds do not hurt the shooter's own side. Heads on the player's side take
/// ordinary damage: a stray enemy round must not pay the player a head-shot bonus, nor end the floor in one hit.
/// </summary>
public sealed class GameProjectileHits : ProjectileHitHandler
{
    public override void OnHit(in ProjectileHit hit)
    {
        if (hit.health is not { } health)
        {
            base.OnHit(hit);
            return;
        }
        if (GameManager.Instance is { } game)
        {
            game.bulletHitDirection = hit.point;
            if (health.CompareTag(KitTags.Player) && hit.shooter is { } from && Factions.Of(from) == Faction.Hostile) game.bulletDamageCounter++;
        }
        if (Allies(hit.shooter, health.gameObject)) return;
        if (hit.bodyPart == BodyPart.Head && health.CompareTag(KitTags.Enemy) && !health.isDead && !health.isImmortal)
        {
            health.Kill(hit.ToDamage());
            EconomyManager.IsHeadShot = true;
            return;
        }
        base.OnHit(hit);
    }

    // The companion fires past the player and enemies past each other; a stray round hurts no one on its own side.
    static bool Allies(GameObject? shooter, GameObject struck)
    {
        if (shooter is null || ReferenceEquals(shooter, struck)) return false;
        var side = Factions.Of(shooter);
        return side != Faction.None && side == Factions.Of(struck);
    }
}
