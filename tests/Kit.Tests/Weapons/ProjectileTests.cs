/*
 * Fires projectiles through the world's pool or a player's gun and checks what they strike. A
 * `RecordingHandler` installed as the current hit handler collects the hits, and the tests compare
 * them with body parts, health and colliders. A launch takes simulated time to arrive, so the
 * world has to run before the hits are read.
 */
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Tests.Weapons;

public class ProjectileTests : KitFixture
{
    /// <summary>
    /// Keeps the hits for the tests and passes them on to the base handler, so normal hit handling
    /// still takes place.
    /// </summary>
    sealed class RecordingHandler : ProjectileHitHandler
    {
        public readonly List<ProjectileHit> hits = new();

        public override void OnHit(in ProjectileHit hit)
        {
            hits.Add(hit);
            base.OnHit(hit);
        }
    }

    readonly RecordingHandler handler = new();

    /// <summary>
    /// `Current` is static, while xUnit builds a new instance for each test case, so a case
    /// installs its own handler with an empty list.
    /// </summary>
    public ProjectileTests() => ProjectileHitHandler.Current = handler;

    /// <summary>
    /// Starts at z -6 with the target's own x and y, so the shot flies straight along +z for
    /// targets beyond that plane.
    /// </summary>
    static ProjectileLaunch ShotAt(Vector3 target, GameObject? shooter = null, float damage = 10f)
    {
        var origin = new Vector3(target.X, target.Y, -6f);
        return new ProjectileLaunch(origin, Vector3.Normalize(target - origin), 90f, 60f, damage, shooter, null);
    }

    [Theory]
    [InlineData(BodyPart.Head)]
    [InlineData(BodyPart.Torso)]
    [InlineData(BodyPart.UpperLegLeft)]
    [InlineData(BodyPart.LowerArmRight)]
    public void A_shot_at_a_body_part_reports_that_part_with_its_hit_point_and_damages_its_character(BodyPart part)
    {
        var enemy = Enemy(Vector3.Zero, yaw: 180f, gun: null);
        var rig = enemy.GetComponent<BodyRig>()!;
        var health = enemy.GetComponent<Health>()!;
        // Aims at the centre of the part's collider as currently posed, not at a fixed height. The
        // enemy is turned by 180 to face the shot.
        var target = rig.Part(part).gameObject.GetComponent<Engine.Physics.Collider>()!.bounds.Center;

        ProjectilePool.Of(world).Launch(ShotAt(target));
        Run(0.2);

        var hit = Assert.Single(handler.hits);
        Assert.Equal(part, hit.bodyPart);
        Assert.Same(health, hit.health);
        Assert.True(hit.point.Z < target.Z, "the hit point is on the side facing the shot");
        Assert.Equal(health.maxHealth - 10f, health.currentHealth);
    }

    [Fact]
    public void A_shot_passes_its_own_shooter_and_stops_at_a_wall()
    {
        // The shooter stands at z -2, between the shot's start at -6 and the victim at 3, so the
        // shot has to pass through it.
        var shooter = Enemy(new Vector3(0f, 0f, -2f), yaw: 0f, gun: null);
        var victim = Enemy(new Vector3(0f, 0f, 3f), gun: null);
        var chest = Sight.AimPointOf(victim.GetComponent<Health>()!);
        ProjectilePool.Of(world).Launch(ShotAt(chest, shooter));
        Run(0.3);
        Assert.Equal(victim, Assert.Single(handler.hits).health!.gameObject);

        // Emptied so that `Assert.Single` below judges the second shot alone.
        handler.hits.Clear();
        var wall = Wall(new Vector3(0f, 1f, 1f), new Vector3(4f, 3f, 0.3f));
        ProjectilePool.Of(world).Launch(ShotAt(chest, shooter));
        Run(0.3);
        var blocked = Assert.Single(handler.hits);
        Assert.Null(blocked.health);
        Assert.Equal(wall, blocked.collider.gameObject);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    [InlineData(4f)]
    public void A_shot_with_the_barrel_pressed_into_a_foe_still_strikes_it(float gap)
    {
        var shooter = Spawn(() =>
        {
            var player = CharacterBuilder.Player();
            CharacterBuilder.Equip(player, GunBuilder.Build("Pistol", GunShape.Pistol), CharacterBuilder.RightHand(player));
            return player;
        }, Vector3.Zero);
        var victim = Enemy(new Vector3(0f, 0f, gap), gun: null).GetComponent<Health>()!;
        // Keeps the foe from acting on its own, so the gap stays as given.
        victim.GetComponent<AIController>()!.StopAI();
        var hands = shooter.GetComponent<ShooterManager>()!;
        // Where a ray from behind the shooter first meets the foe: the front of its body.
        var front = Sight.AimPointOf(victim) - Vector3.UnitZ * 0.3f;
        // The hands need their target and the raised aim before the shot, and 0.3 s for the pose
        // to settle. At a gap of 0.6 the aimed point is about 0.3 in front of the player.
        hands.AimAt(front);
        CharacterAnimations.SetAim(shooter.GetComponent<Animator>()!, true);
        Run(0.3);

        Assert.Equal(1, hands.Shoot(true, front));
        Run(0.2);

        // Looks for this foe among the hits, not for an exact number of hits.
        Assert.Contains(handler.hits, h => ReferenceEquals(h.health, victim));
        Assert.True(victim.currentHealth < victim.maxHealth);
    }

    [Fact]
    public void Projectiles_are_reused_once_spent()
    {
        var pool = ProjectilePool.Of(world);
        for (int i = 0; i < 3; i++)
        {
            pool.Launch(new ProjectileLaunch(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 100f, 5f, 1f, null, null));
            // Lets the projectile finish before the next launch. Launches that overlapped would
            // need more than one projectile, and the single entry in the pool would no longer
            // prove reuse.
            Run(0.2);
        }
        Assert.Single(pool.All);
        Assert.Equal(0, pool.InFlight);
    }
}
