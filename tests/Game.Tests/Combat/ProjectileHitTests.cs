/*
 * Fires rounds at characters on a wave floor and checks what they do to health, the head shot and
 * damage counters, the time scale and the layer of the struck part. Most tests go through ShootAt,
 * which fires one round from an inert pistol and steps the host until it has had time to land. The
 * last test has ChestGunner fire eight rounds from inside the frame instead, because there the aim
 * has to follow a moving body. The head shot count is static, so the tests that read it set it to
 * zero first.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Content;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Tests.Combat;

public class ProjectileHitTests
{
    /// <summary>One pistol round from 3 m in front of the character at one of its body parts.</summary>
    static Vector3 ShootAt(WaveFloor floor, GameObject target, BodyPart part, GameObject? shooter = null)
    {
        // Single throws unless the character has exactly one hit box for this part, so a badly
        // built body fails here rather than as a miss.
        var box = target.GetComponentsInChildren<HitBox>().Single(h => h.part == part).GetComponent<Engine.Physics.Collider>()!;
        var point = box.bounds.Center;
        var gun = GunBuilder.Build("Test Pistol", GunShape.Pistol);
        GunBuilder.MakeInert(gun);
        // The offset follows the target's own forward, so the round comes at its front whichever
        // way it is turned.
        var from = point + target.transform.Forward * 3f;
        gun.transform.SetPositionAndRotation(from, MathX.LookRotation(point - from, Vector3.UnitY));
        floor.host.Step();
        // Trigger returns the number of rounds let off. Asserting 1 keeps a gun that did not fire
        // from passing as a round that did no harm.
        Assert.Equal(1, gun.GetComponent<Kit.Weapons.ShooterWeapon>()!.Trigger(true, point, shooter ?? floor.player));
        // The round needs frames to travel, so the caller sees the outcome only after these ten
        // steps.
        floor.host.Step(10);
        return point;
    }

    [Theory]
    [InlineData(BodyPart.Head, true, 1)]
    [InlineData(BodyPart.Torso, false, 0)]
    public void A_round_in_an_enemy_s_head_kills_it_at_once_and_counts_a_head_shot(BodyPart part, bool dies, int headShots)
    {
        using var floor = WaveFloor.Start("1");
        floor.Settle();
        var enemy = floor.Enemies.Single();
        var health = enemy.GetComponent<Health>()!;
        // An ordinary round costs 14 health in the player test below, so with more than 28 left a
        // death in the head row can only come from the head shot rule, and the torso row must
        // survive.
        Assert.True(health.currentHealth > 14f * 2f);
        EconomyManager.headShotCount = 0;

        var aimed = ShootAt(floor, enemy, part);

        Assert.Equal(dies, health.isDead);
        Assert.Equal(headShots, EconomyManager.headShotCount);
        // Despite its name, bulletHitDirection is compared as a point in the world: it must lie
        // within 0.4 m of the spot aimed at.
        Assert.True(Vector3.Distance(aimed, floor.game.bulletHitDirection) < 0.4f, $"hit point kept as {floor.game.bulletHitDirection}, aimed at {aimed}");
    }

    [Theory]
    [InlineData(false, 14f)]
    [InlineData(true, 0f)]
    public void An_enemy_round_in_the_player_s_head_is_ordinary_damage_counted_as_such_and_the_companion_s_does_no_harm(bool byCompanion, float damage)
    {
        using var floor = WaveFloor.Start("1");
        floor.Settle();
        var player = CharacterBuilder.Player(null, new GameCharacterParts());
        player.transform.Position = new Vector3(-6f, 0f, 0f);
        var shooter = byCompanion ? CharacterBuilder.Companion(null, new GameCharacterParts()) : floor.Enemies.Single();
        // The companion only has to be named as the shooter, since the gun hangs in the air by
        // itself. It stands 6 m to the side of the player, away from the round's path.
        if (byCompanion) shooter.transform.Position = new Vector3(-12f, 0f, 0f);
        var health = player.GetComponent<Health>()!;
        EconomyManager.headShotCount = 0;

        ShootAt(floor, player, BodyPart.Head, shooter);

        Assert.False(health.isDead);
        Assert.Equal(health.maxHealth - damage, health.currentHealth, 3);
        Assert.Equal(0, EconomyManager.headShotCount);
        // The counter goes up for the enemy's round although it struck the head, and stays at 0
        // for the companion's.
        Assert.Equal(byCompanion ? 0 : 1, floor.game.bulletDamageCounter);
    }

    [Fact]
    public void A_character_s_first_flinch_slows_time_once_and_lays_the_struck_part_on_the_ragdoll_layer_without_tearing_it_off()
    {
        using var floor = WaveFloor.Start("1");
        floor.Settle();
        var enemy = floor.Enemies.Single();
        var rig = enemy.GetComponent<BodyRig>()!;
        var torso = rig.Part(BodyPart.Torso);

        ShootAt(floor, enemy, BodyPart.Torso);
        Assert.Equal(0.6f, Time.timeScale, 3);
        Assert.Equal(KitLayers.Ragdoll, torso.gameObject.layer);
        // The layer has changed, yet the torso stays within 5 cm of its rest position, which shows
        // that it is still attached.
        Assert.True(Vector3.Distance(rig.RestPosition(BodyPart.Torso), torso.LocalPosition) < 0.05f);

        // The slowdown must be over within 1.5 seconds. The second round then has to leave the
        // time scale at exactly 1.
        floor.host.Run(1.5);
        Assert.Equal(1f, Time.timeScale);
        ShootAt(floor, enemy, BodyPart.Torso);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(enemy.GetComponent<Health>()!.isDead);
    }
    /// <summary>Fires the gun at where a character's chest is now, from inside the frame as the player's aim does.</summary>
    sealed class ChestGunner : Component
    {
        public Kit.Weapons.ShooterWeapon? weapon;
        public Health? target;
        public GameObject? shooter;
        public int fired;

        public override void Update()
        {
            // Nothing happens until the test has handed over both weapon and target, and firing
            // stops at eight rounds.
            if (weapon is null || target is null || fired >= 8) return;
            // Refilled every frame so that the clip cannot run out before the eighth round.
            weapon.ammoCount = weapon.clipSize;
            // The aim point is read afresh each frame, so each round goes to where the chest is at
            // that moment.
            fired += weapon.Trigger(true, Sight.AimPointOf(target), shooter);
        }
    }

    [Fact]
    public void Rounds_at_a_flinching_enemy_s_chest_keep_finding_it()
    {
        using var floor = WaveFloor.Start("1");
        // Made before the enemy, so it aims before the enemy's flinch has its turn in the frame.
        var gunner = new GameObject("Gunner").AddComponent<ChestGunner>();
        floor.Settle();
        var enemy = floor.Enemies.Single();
        var health = enemy.GetComponent<Health>()!;
        health.maxHealth = 100_000;
        // With 100,000 health the enemy outlives all eight rounds, so none of them finds a dead
        // target.
        health.ChangeHealth(100_000);
        int hits = 0;
        health.Damaged += _ => hits++;
        var point = Sight.AimPointOf(health);
        var gun = GunBuilder.Build("Test Pistol", GunShape.Pistol);
        GunBuilder.MakeInert(gun);
        var from = point + enemy.transform.Forward * 5f;
        gun.transform.SetPositionAndRotation(from, MathX.LookRotation(point - from, Vector3.UnitY));
        gunner.weapon = gun.GetComponent<Kit.Weapons.ShooterWeapon>()!;
        // Without spread, a miss can only come from the aim point or the moving body, not from
        // chance.
        gunner.weapon.spreadAngle = 0f;
        gunner.shooter = floor.player;
        gunner.target = health;

        floor.host.RunUntil(() => gunner.fired >= 8, 10);
        floor.host.Step(10);

        Assert.Equal(8, gunner.fired);
        Assert.Equal(8, hits);
    }
}
