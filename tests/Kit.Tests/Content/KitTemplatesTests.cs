/*
 * Checks that the kit's ready-made characters, guns and behaviours can be found by address or
 * resource path and come out properly set up. Characters go through the world's asset catalog,
 * which the constructor fills, and they are ready only after the world has been stepped. Guns and
 * behaviours are loaded directly through Resources. The last test loads the playground scene and
 * lets its characters fight.
 */
using TowerSweep.Engine.Assets;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Overhead;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Playground;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Tests.Content;

public class KitTemplatesTests : KitFixture
{
    /// <summary>
    /// The base constructor must run first, since it creates the world whose catalog is filled
    /// here; the playground becomes scene 0.
    /// </summary>
    public KitTemplatesTests() : base([new KitPlayground()]) => KitTemplates.RegisterAll(AssetCatalog.Of(world));

    [Theory]
    [InlineData("Player", "Player", KitLayers.Player)]
    [InlineData("Companion", "Untagged", KitLayers.Companion)]
    [InlineData("EnemyGrunt1", "Enemy", KitLayers.Enemy)]
    [InlineData("EnemyGrunt4", "Enemy", KitLayers.Enemy)]
    [InlineData("EnemyBoss", "Enemy", KitLayers.Enemy)]
    public void Characters_load_by_address_on_their_side_with_a_rig_on_their_layer(string address, string tag, int layer)
    {
        var handle = AssetCatalog.Of(world).InstantiateAsync(address);
        // The handle's Result is read only after these frames, as the instantiation is
        // asynchronous.
        Step(2);
        var character = handle.Result!;
        Assert.Equal(tag, character.tag);
        Assert.Equal(layer, character.layer);
        var rig = character.GetComponent<BodyRig>()!;
        // Hits land on body parts, so a rigidbody left on another layer would not count as
        // belonging to its side.
        Assert.All(rig.Rigidbodies, rb => Assert.Equal(layer, rb.gameObject.layer));
        Assert.NotNull(character.GetComponent<Ragdoll>());
        if (tag == "Enemy")
        {
            foreach (var kind in new[] { "Pistol", "Rifle", "ShotGun" }) Assert.NotNull(CharacterBuilder.GunPoint(character, kind));
            Assert.NotNull(character.GetComponentInChildren<OverheadHealthBar>());
            // Enemies come with a mounting point for the three kinds of gun but with none in hand;
            // arming them is a separate step.
            Assert.False(character.GetComponent<AIShooterManager>()!.HasRightHandWeapon);
        }
    }

    [Fact]
    public void The_boss_stands_taller_and_tougher_than_any_grunt()
    {
        AssetCatalog.Of(world).InstantiateAsync("EnemyBoss");
        foreach (var grunt in CharacterLooks.Grunts) AssetCatalog.Of(world).InstantiateAsync(grunt.name);
        Step(2);
        var all = world.FindObjects<Health>();
        // Single also fails the test if the boss did not load or loaded twice.
        var boss = all.Single(h => h.name == "EnemyBoss");
        Assert.All(all.Where(h => h != boss), g =>
        {
            Assert.True(g.maxHealth < boss.maxHealth);
            Assert.True(g.GetComponent<BodyRig>()!.Body.height < boss.GetComponent<BodyRig>()!.Body.height);
        });
    }

    [Theory]
    [InlineData("Pistol")]
    [InlineData("Rifle")]
    [InlineData("ShotGun")]
    public void Enemy_guns_are_resources_with_a_support_hand_target(string kind)
    {
        var gun = Resources.Load<Template>("EnemyGuns/" + kind)!.Instantiate();
        var weapon = gun.GetComponent<ShooterWeapon>()!;
        // The resource name doubles as the ammo kind, so renaming one without the other fails
        // here.
        Assert.Equal(kind, weapon.ammoKind);
        Assert.NotNull(weapon.supportHandTarget);
        Assert.NotNull(weapon.muzzle);
        // A new gun starts with a full clip.
        Assert.Equal(weapon.clipSize, weapon.ammoCount);
    }

    [Fact]
    public void Behaviours_are_resources_by_name()
    {
        // Loading must give back the very same object as the list holds, not an equal copy.
        foreach (var b in AIBehaviours.All) Assert.Same(b, Resources.Load<AIBehaviour>("AIBehaviours/" + b.name));
    }

    [Fact]
    public void In_the_playground_the_two_sides_fight_and_someone_gets_hurt()
    {
        world.LoadNow(0);
        var people = world.FindObjects<Health>();
        Assert.Equal(4, people.Count);
        Assert.NotNull(world.FindWithTag(KitTags.Player)!.GetComponent<ShooterManager>()!.rightHandWeapon);

        Run(15);

        // Anyone's wound will do, because who gets hit first depends on how the fight goes.
        Assert.Contains(people, h => h.currentHealth < h.maxHealth);
        Assert.DoesNotContain(log, line => line.StartsWith("error"));
    }
}
