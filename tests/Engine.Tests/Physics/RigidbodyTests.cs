/*
 * Checks how a Rigidbody responds to gravity, forces, impulses, walls and bad values. Most tests
 * start from Ball, which puts a sphere collider and then a body on a new object, and then run the
 * fixture's world for a set time. Velocity changes from impulses are read at once, whereas
 * positions are read after stepping.
 */
using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Tests.Physics;

public class RigidbodyTests : EngineFixture
{
    static Rigidbody Ball(Vector3 at, float radius = 0.5f)
    {
        var go = new GameObject("ball");
        go.transform.Position = at;
        go.AddComponent<SphereCollider>().radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kinematic_body_ignores_gravity_and_forces_until_switched_then_falls_and_rests(bool onFloorCollider)
    {
        float floorTop = 0f;
        if (onFloorCollider)
        {
            PhysicsWorld.Of(world).HasGround = false;
            var floor = new GameObject("floor");
            floor.transform.Position = new Vector3(0, 1, 0);
            floor.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
            // The box is centred at y 1 and 1 high, so its top is at 1.5. The ball should rest at
            // 2 there, against 0.5 on the built-in ground, which tells the two floors apart.
            floorTop = 1.5f;
        }
        var body = Ball(new Vector3(0, 4, 0));
        body.isKinematic = true;
        body.AddForce(new Vector3(0, 0, 500));
        body.AddForce(new Vector3(0, 0, 5), ForceMode.Impulse);
        Run(1);
        // The comparison is exact: while kinematic, the body must not drift at all.
        Assert.Equal(new Vector3(0, 4, 0), body.position);

        body.isKinematic = false;
        Run(0.3);
        Assert.True(body.position.Y < 3.7f, "falls once physical");
        Run(2.5);
        Assert.Equal(floorTop + 0.5f, body.position.Y, 1);
        Assert.True(body.velocity.Length() < 0.01f);
        Assert.True(body.IsSleeping);
    }

    /// <summary>
    /// An impulse of 2 changes speed by 2 divided by the mass: 2 for mass 1 and 0.5 for mass 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(4f, 0.5f)]
    public void Impulse_at_a_point_moves_the_body_by_its_mass_and_spins_it(float mass, float expectedSpeed)
    {
        var body = Ball(new Vector3(0, 3, 0));
        body.useGravity = false;
        body.mass = mass;
        Step();

        // The push along z acts 0.5 to the +x side of the centre, so the torque, offset cross
        // force, is (0, -1, 0).
        body.AddForceAtPosition(new Vector3(0, 0, 2), body.worldCenterOfMass + new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        Assert.Equal(expectedSpeed, body.velocity.Z, 3);
        Assert.True(body.angularVelocity.Y < -0.1f, $"off-centre push spins about -y, got {body.angularVelocity}");
        var start = body.position;
        Run(0.5);
        // Half a second at the expected speed, with a tenth of slack either way.
        Assert.InRange(body.position.Z - start.Z, expectedSpeed * 0.45f, expectedSpeed * 0.55f);
    }

    [Fact]
    public void Push_through_the_middle_does_not_spin()
    {
        var body = Ball(new Vector3(0, 3, 0));
        body.useGravity = false;
        body.AddForceAtPosition(new Vector3(0, 0, 2), body.worldCenterOfMass, ForceMode.Impulse);
        Assert.Equal(Vector3.Zero, body.angularVelocity);
    }

    /// <summary>
    /// The limb is moved both by its parent's transform and by its own body. Were both applied, it
    /// would fall twice as far, so the two heights are compared.
    /// </summary>
    [Fact]
    public void A_body_under_a_falling_body_falls_with_it_not_twice_as_fast()
    {
        var parent = new GameObject("hips");
        parent.transform.Position = new Vector3(0, 20, 0);
        parent.AddComponent<SphereCollider>();
        var limb = new GameObject("arm", parent.transform);
        limb.transform.LocalPosition = new Vector3(2, 0, 0);
        limb.AddComponent<SphereCollider>();
        // The limb's body comes first, as a builder may add them in any order.
        var child = limb.AddComponent<Rigidbody>();
        var body = parent.AddComponent<Rigidbody>();
        Run(0.5);
        Assert.True(body.position.Y < 19f);
        Assert.Equal(body.position.Y, child.position.Y, 2);
        // The limb also has to keep its sideways offset of 2 from the parent.
        Assert.Equal(2f, child.position.X - body.position.X, 2);
    }

    [Fact]
    public void A_thrown_body_stops_at_a_wall()
    {
        var wall = new GameObject("wall");
        wall.transform.Position = new Vector3(0, 1, 3);
        wall.AddComponent<BoxCollider>().size = new Vector3(6, 2, 0.5f);
        var body = Ball(new Vector3(0, 0.5f, 0), 0.3f);
        body.velocity = new Vector3(0, 0, 8);
        Run(1.5);
        // The wall's face is at 2.75, so a ball of radius 0.3 touches it at 2.45. Unstopped, it
        // would cover 12 units.
        Assert.InRange(body.position.Z, 2.3f, 2.46f);
    }

    [Fact]
    public void Bad_mass_and_force_are_logged_and_ignored()
    {
        var body = Ball(new Vector3(0, 3, 0));
        body.mass = 0;
        body.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.Impulse);
        Assert.Equal(1f, body.mass);
        Assert.Equal(Vector3.Zero, body.velocity);
        // Each rejected value logs one error naming the object, and mass and velocity keep what
        // they had.
        Assert.Equal(2, log.Count(l => l.StartsWith("error: Rigidbody on 'ball'")));
    }
}
