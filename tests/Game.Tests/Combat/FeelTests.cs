/*
 * Checks the visible feedback of combat: muzzle flash and beam, the glow and damage number on a
 * hit enemy, and the red edge when the player is hurt. Each test triggers an effect on its own
 * AimRange, reads it within a step or so, then runs a short time and expects it gone.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Tests.Combat;

public sealed class FeelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets a fresh range, which Dispose
    /// ends.
    /// </summary>
    readonly AimRange range = new();

    public void Dispose() => range.Dispose();

    void StepUntilAShot()
    {
        // The count is taken first, so only a shot fired from now on ends the wait.
        int before = range.shots;
        Assert.True(range.host.RunUntil(() => range.shots > before, 2));
    }

    [Fact]
    public void Each_shot_flashes_at_the_muzzle_and_beams_to_the_aim_point_for_a_moment()
    {
        var target = range.Target(12f);
        range.StartFiring();
        StepUntilAShot();

        var effects = range.player.GetComponent<ShotEffects>()!;
        Assert.True(effects.MuzzleFlash!.Enabled);
        Assert.True(effects.MuzzleFlash.material.unlit);
        // Exactly one tracer may be lit, and its length must equal the distance from the muzzle to
        // the aim point.
        var beam = Assert.Single(effects.Tracers, t => t.Enabled);
        var muzzle = effects.MuzzleFlash.transform.Position;
        Assert.Equal(Vector3.Distance(muzzle, range.game.muzzleDir), beam.size.Z, 3);

        // The target goes before the wait, since another shot would light the flash and the beam
        // again.
        target.SetActive(false);
        range.host.Run(0.3);
        Assert.False(effects.MuzzleFlash.Enabled);
        Assert.DoesNotContain(effects.Tracers, t => t.Enabled);
    }

    [Fact]
    public void An_enemy_hit_by_the_player_glows_briefly_and_floats_the_damage_above_its_health_bar()
    {
        var enemy = CharacterBuilder.Enemy(CharacterLooks.Grunts[0]);
        // On a crate, so the level aim from eye height lands on the body: a head shot would kill at once.
        var crate = new GameObject("Crate").AddComponent<BoxCollider>();
        crate.size = new Vector3(1f, 0.4f, 1f);
        crate.transform.Position = new Vector3(0f, 0.2f, 8f);
        enemy.transform.SetPositionAndRotation(new Vector3(0f, 0.4f, 8f), MathX.Euler(0f, 180f, 0f));
        // Without its controller the enemy stays on the crate, in the line of fire.
        enemy.GetComponent<AIController>()!.Enabled = false;
        var health = enemy.GetComponent<Health>()!;
        var torso = enemy.GetComponent<CharacterBody>()!.Renderer(BodyPart.Torso);
        range.StartFiring();

        Assert.True(range.host.RunUntil(() => health.currentHealth < health.maxHealth, 3));
        var flash = torso.material.emissive;
        Assert.NotEqual(Color.black, flash);
        // Added to the lit colour: past half strength the body would wash out to white up close.
        Assert.True(MathF.Max(flash.r, MathF.Max(flash.g, flash.b)) <= 0.5f, $"the hit glows {flash}");
        var number = Assert.Single(DamageNumbers.Of(range.host.World).Active);
        Assert.Equal("14", number.text);
        Assert.True(number.transform.Position.Y > 2f);
        range.host.Step(3);
        Assert.True(torso.material.emissive.r < flash.r, "the tint fades rather than holding");

        // An empty clip stops further hits from renewing the glow while it fades to black.
        range.gun.ammoCount = 0;
        range.host.Run(0.15);
        Assert.Equal(Color.black, torso.material.emissive);

        // This damage names the enemy itself as its source, not the player, and so must leave the
        // body dark.
        health.TakeDamage(Damage.Plain(5f, enemy));
        range.host.Step();
        Assert.Equal(Color.black, torso.material.emissive);
    }

    [Fact]
    public void A_hit_on_the_player_flashes_the_screen_edge_and_it_fades_out()
    {
        var edge = range.hud.HitFlash.GetComponent<Image>()!;
        Assert.Equal(0f, edge.color.a);

        range.player.GetComponent<Health>()!.TakeDamage(Damage.Plain(5f));
        range.host.Step();
        // One step after the hit the edge is near half opacity; 0.4 s later it must be fully
        // clear.
        Assert.InRange(edge.color.a, 0.4f, 0.55f);

        range.host.Run(0.4);
        Assert.Equal(0f, edge.color.a);
    }
}
