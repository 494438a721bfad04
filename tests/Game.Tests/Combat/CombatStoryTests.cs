/*
 * Plays one whole fight through pointer input alone: the joystick walks the player up until the
 * aim locks, then the gun fires and reloads unaided until the enemy is dead.
 */
namespace TowerSweep.Game.Tests.Combat;

public class CombatStoryTests
{
    [Fact]
    public void Walked_up_by_the_joystick_alone_the_player_locks_on_fires_reloads_by_itself_and_kills_the_enemy()
    {
        // In line with the camera's shoulder offset, so the enemy is under the crosshair.
        using var standoff = new Standoff(new Vector3(0.5f, 0f, 22f), enemyHealthMax: 200);
        var (host, player, hud, gun, enemyHealth) = (standoff.host, standoff.player, standoff.hud, standoff.gun, standoff.enemyHealth);
        // With the enemy placed at Z 22, this reach leaves the aim unlocked at first, so the walk
        // has to bring the lock about.
        hud.Aim.maxDistanceToAim = 12f;
        int shots = 0, reloads = 0;
        gun.Fired += _ => shots++;
        gun.Reloaded += _ => reloads++;
        host.Step(2);
        Assert.False(hud.Aim.isInAim);

        var thumb = new Vector2(400f, 300f);
        host.PointerDown(thumb);
        host.PointerDrag(thumb + new Vector2(0f, 40f));
        host.PointerDrag(thumb + new Vector2(0f, 120f));
        Assert.True(host.RunUntil(() => hud.Aim.isInAim, 10));
        host.PointerUp(thumb + new Vector2(0f, 120f));
        Assert.InRange(player.transform.Position.Z, 5f, 14f);
        Assert.True(hud.Crosshair.IsLocked);

        Assert.True(host.RunUntil(() => enemyHealth.isDead, 40));
        // More shots than one clip holds can only come after a refill.
        Assert.True(shots > gun.clipSize);
        Assert.True(reloads >= 1);
        // No click sound means that no button was tapped for the reload.
        Assert.Equal(0, host.Audio.Count("Button Click"));
        host.Step();
        Assert.False(hud.Aim.isInAim);
    }
}
