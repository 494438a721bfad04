/*
 * Pins down the arithmetic of Health: clamping, death, immortality, the grace time after a hit and
 * changes of the maximum. Most tests work on a bare object and need no stepping, but the grace
 * time runs on the world's clock, so that test has to let time pass between hits.
 */
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Tests.Characters;

public class HealthTests : KitFixture
{
    static Health Character(int max = 100)
    {
        var h = new GameObject("Character").AddComponent<Health>();
        h.maxHealth = max;
        return h;
    }

    [Fact]
    public void Damage_stops_at_zero_and_the_death_notification_comes_once()
    {
        var health = Character();
        var changes = new List<float>();
        var deaths = new List<Damage>();
        health.HealthChanged += changes.Add;
        health.Died += deaths.Add;

        health.TakeDamage(Damage.Plain(60f));
        health.TakeDamage(new Damage(60f, null, new Vector3(1, 2, 3), Vector3.UnitZ));
        health.TakeDamage(Damage.Plain(10f));
        health.ChangeHealth(50f);

        // 100 less 60 is 40, and the next 60 stops at 0. The hit and the healing after death
        // change nothing and raise no event.
        Assert.Equal(new[] { 40f, 0f }, changes);
        Assert.Equal(0f, health.currentHealth);
        Assert.True(health.isDead);
        var death = Assert.Single(deaths);
        // The notification carries the hit that killed, recognised here by its hit point.
        Assert.Equal(new Vector3(1, 2, 3), death.hitPoint);
    }

    [Fact]
    public void An_immortal_character_takes_no_damage_but_can_be_healed()
    {
        var health = Character();
        health.TakeDamage(Damage.Plain(30f));
        health.isImmortal = true;
        health.TakeDamage(Damage.Plain(500f));
        health.Kill(Damage.Plain(1f));
        // Setting health to 0 directly is refused as well while immortal, so 70 remains until the
        // rise to 90.
        health.ChangeHealth(0f);
        Assert.Equal(70f, health.currentHealth);
        health.ChangeHealth(90f);
        Assert.Equal(90f, health.currentHealth);
        Assert.False(health.isDead);
    }

    [Theory]
    [InlineData(150f, 100f)]
    [InlineData(-5f, 0f)]
    [InlineData(37.5f, 37.5f)]
    public void Changing_health_stays_within_zero_and_the_maximum(float asked, float expected)
    {
        var health = Character();
        health.ChangeHealth(asked);
        Assert.Equal(expected, health.currentHealth);
        Assert.Equal(expected == 0f, health.isDead);
    }

    /// <summary>
    /// The first hit leaves 80. At scale 0.5 the second costs 5 and raises Damaged again; at scale
    /// 0 it costs nothing and raises no event.
    /// </summary>
    [Theory]
    [InlineData(0f, 80f, 1)]
    [InlineData(0.5f, 75f, 2)]
    public void Hits_within_the_grace_time_after_a_hit_are_softened_and_the_next_full_hit_comes_after_it(float scale, float afterVolley, int damagedCalls)
    {
        var health = Character();
        health.hitGraceSeconds = 0.5f;
        health.hitGraceDamageScale = scale;
        int damaged = 0;
        health.Damaged += _ => damaged++;

        health.TakeDamage(Damage.Plain(20f));
        Run(0.25);
        health.TakeDamage(Damage.Plain(10f));
        Assert.Equal(afterVolley, health.currentHealth);
        Assert.Equal(damagedCalls, damaged);

        // This makes 0.55 seconds since the first hit, past the grace of 0.5. It also shows that a
        // softened hit does not restart the grace, as only 0.3 seconds have passed since that one.
        Run(0.3);
        health.TakeDamage(Damage.Plain(10f));
        health.TakeDamage(Damage.Plain(10f));
        // The first hit counts in full and opens a new grace for the second: 80 - 10 - 0 = 70 at
        // scale 0, and 75 - 10 - 5 = 60 at scale 0.5.
        Assert.Equal(afterVolley - 10f - 10f * scale, health.currentHealth);
    }

    [Fact]
    public void A_character_at_full_health_stays_full_when_its_maximum_changes()
    {
        var full = Character();
        full.maxHealth = 175;
        var hurt = Character();
        hurt.TakeDamage(Damage.Plain(20f));
        hurt.maxHealth = 175;
        // Full health follows the maximum up to 175, while the hurt character keeps its 80 and
        // gains nothing.
        Assert.Equal(175f, full.currentHealth);
        Assert.Equal(80f, hurt.currentHealth);
    }
}
