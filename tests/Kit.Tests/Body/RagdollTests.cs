/*
 * Follows the switch between animated and physical body parts when a character dies or is hit. A
 * kinematic rigidbody belongs to the animation and a non-kinematic one to physics, so the tests
 * read isKinematic to see who drives a part. Health takes the damage, Ragdoll reacts to it and
 * BodyRig holds the parts and reports their state. The enemies are spawned without a gun.
 */
using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Tests.Body;

public class RagdollTests : KitFixture
{
    /// <summary>
    /// Both overrides call the base method, so the ragdoll still works as usual while its calls are
    /// counted.
    /// </summary>
    sealed class CountingRagdoll : Ragdoll
    {
        public int firstTimes;
        public readonly List<Rigidbody> switched = new();

        protected override void OnPartSwitched(Rigidbody part, Damage damage)
        {
            switched.Add(part);
            base.OnPartSwitched(part, damage);
        }

        protected override void OnFirstActivation(Damage damage)
        {
            firstTimes++;
            base.OnFirstActivation(damage);
        }
    }

    static Damage Shot(float amount) => new(amount, null, new Vector3(0f, 1.2f, -0.2f), Vector3.UnitZ, BodyPart.Torso);

    [Fact]
    public void A_dead_characters_ragdoll_takes_over_once_and_its_first_time_extension_runs_once()
    {
        var enemy = Enemy(Vector3.Zero, gun: null);
        var health = enemy.GetComponent<Health>()!;
        var rig = enemy.GetComponent<BodyRig>()!;
        // The builder's own ragdoll must be gone before the counting one is added, and the step
        // lets the destruction take effect.
        EngineObject.Destroy(enemy.GetComponent<Ragdoll>());
        Step();
        var ragdoll = enemy.AddComponent<CountingRagdoll>();
        rig.Part(BodyPart.LowerArmLeft).gameObject.tag = "Shield";
        // Parts with this tag are passed over, so the left forearm should stay kinematic after
        // death.
        ragdoll.ignoreTags.Add("Shield");
        var activations = new List<Damage>();
        var killed = new List<Transform>();
        rig.RagdollActivated += activations.Add;
        Ragdoll.EnemyKilled += killed.Add;

        Assert.All(rig.Rigidbodies, rb => Assert.True(rb.isKinematic));
        health.TakeDamage(Shot(500f));
        health.TakeDamage(Shot(500f));
        // Another lethal hit and a second Ragdoll on the dead body both try to set off the
        // takeover again; the counts below must still be one.
        enemy.AddComponent<Ragdoll>();
        Run(1.5);

        Assert.Equal(1, ragdoll.firstTimes);
        Assert.Single(activations);
        Assert.Equal(enemy.transform, Assert.Single(killed));
        // One part fewer than the rig has, because the tagged forearm is never switched.
        Assert.Equal(BodyRig.PartCount - 1, ragdoll.switched.Count);
        Assert.True(rig.RigidbodyOf(BodyPart.LowerArmLeft)!.isKinematic, "ignored parts stay animated");
        Assert.False(enemy.GetComponent<CharacterController>()!.Enabled);
        Assert.True(rig.Part(BodyPart.Hips).Position.Y < 0.5f, "the body has fallen");
    }

    [Fact]
    public void A_ragdoll_added_to_a_dead_character_takes_over_on_its_first_frame()
    {
        var enemy = Enemy(Vector3.Zero, gun: null);
        EngineObject.Destroy(enemy.GetComponent<Ragdoll>());
        Step();
        enemy.GetComponent<Health>()!.TakeDamage(Shot(500f));
        var rig = enemy.GetComponent<BodyRig>()!;
        // With no Ragdoll component present, death alone leaves the rig animated.
        Assert.False(rig.RagdollActive);

        var late = enemy.AddComponent<Ragdoll>();
        // The late component finds the character already dead, with no further damage to tell it
        // so, and needs just this one frame.
        Step();
        Assert.True(late.IsActive);
        Assert.All(rig.Rigidbodies, rb => Assert.False(rb.isKinematic));
    }

    [Fact]
    public void A_hit_reaction_swings_the_struck_limb_and_gives_it_back_to_the_animation()
    {
        var enemy = Enemy(Vector3.Zero, gun: null);
        var rig = enemy.GetComponent<BodyRig>()!;
        Step();
        // A hit of 5 does not kill. It names the upper arm, and the forearm hanging from it must
        // turn physical too while the torso stays animated.
        enemy.GetComponent<Health>()!.TakeDamage(new Damage(5f, null, rig.Part(BodyPart.LowerArmLeft).Position, Vector3.UnitZ, BodyPart.UpperArmLeft));

        Assert.True(rig.IsPhysical(BodyPart.UpperArmLeft));
        Assert.True(rig.IsPhysical(BodyPart.LowerArmLeft));
        Assert.False(rig.IsPhysical(BodyPart.Torso));
        Run(0.2);
        var joint = rig.Part(BodyPart.UpperArmLeft);
        // The joint may turn but not come away: its local position stays at rest while its
        // rotation has moved by more than 2 degrees.
        Assert.Equal(rig.RestPosition(BodyPart.UpperArmLeft), joint.LocalPosition);
        Assert.True(MathX.Angle(joint.LocalRotation, rig.RestRotation(BodyPart.UpperArmLeft)) > 2f, "the push swings the arm");
        // By 0.7 seconds after the hit the reaction is over and the animation has the limb back.
        Run(0.5);
        Assert.All(rig.Rigidbodies, rb => Assert.True(rb.isKinematic));
    }
}
