namespace TowerSweep.Game.Tests.Combat;

public class PointBlankTests
{
    /// <summary>An enemy standing under the crosshair (in line with the camera's shoulder offset), from arm's length out.</summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void An_enemy_at_arm_s_length_is_locked_on_and_hit_like_one_across_the_room(float distance)
    {
        using var standoff = new Standoff(new Vector3(0.5f, 0f, distance), enemyHealthMax: 1000);
        int shots = 0;
        standoff.gun.Fired += _ => shots++;
        var health = standoff.enemyHealth;

        Assert.True(standoff.host.RunUntil(() => standoff.hud.Aim.isInAim, 1), "the aim locks on");
        standoff.host.Run(3);

        // A round in the head ends it at once; otherwise at least half the shots land.
        float taken = health.maxHealth - health.currentHealth;
        Assert.True(health.isDead || (shots >= 6 && taken >= standoff.gun.maxDamage * shots * 0.5f), $"{shots} shots took {taken} health");
    }
}
