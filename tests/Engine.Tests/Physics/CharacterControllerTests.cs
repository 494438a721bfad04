/*
 * Checks how a CharacterController moves against blocks, a capsule and the ground: sliding, not
 * tunnelling, climbing low ledges and landing. The tests build obstacles with Block, place a
 * Walker, then call Move or SimpleMove once a frame and step the world. Move takes a displacement,
 * while SimpleMove takes a velocity and also lets the walker fall.
 */
using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Tests.Physics;

public class CharacterControllerTests : EngineFixture
{
    static GameObject Block(Vector3 center, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject("block");
        go.transform.Position = center;
        go.transform.Rotation = MathX.Euler(0, yaw, 0);
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>
    /// The position given is that of the walker's feet: at y 0 it stands on the ground.
    /// </summary>
    static CharacterController Walker(Vector3 at)
    {
        var go = new GameObject("walker");
        go.transform.Position = at;
        return go.AddComponent<CharacterController>();
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 30f)]
    public void Walking_into_a_wall_slides_along_it_instead_of_passing_through(bool capsuleWall, float yaw)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0));
        var along = Vector3.Transform(Vector3.UnitX, MathX.Euler(0, yaw, 0));
        if (capsuleWall)
        {
            var go = new GameObject("wall");
            go.transform.Position = new Vector3(0, 1, 2.5f);
            var cap = go.AddComponent<CapsuleCollider>();
            cap.axis = CapsuleAxis.X;
            cap.height = 30;
        }
        else Block(forward * 2.5f + new Vector3(0, 1.5f, 0), new Vector3(30, 3, 1), yaw);
        var cc = Walker(Vector3.Zero);

        CollisionFlags flags = CollisionFlags.None;
        for (int i = 0; i < 60; i++)
        {
            flags = cc.Move((forward + along) * 0.1f);
            Step();
        }

        var p = cc.transform.Position;
        // Both walls have their near face 2 units ahead, so the walker's centre stops near 1.5.
        // Sideways it should keep nearly the full 60 * 0.1 = 6 units, since the wall takes away
        // the forward part alone.
        Assert.InRange(Vector3.Dot(p, forward), 1.45f, 1.52f);
        Assert.InRange(Vector3.Dot(p, along), 5.5f, 6.01f);
        Assert.Equal(0f, p.Y, 3);
        Assert.True(flags.HasFlag(CollisionFlags.Sides));
    }

    [Fact]
    public void A_fast_move_does_not_tunnel_through_a_thin_wall()
    {
        Block(new Vector3(0, 1, 3), new Vector3(4, 2, 0.1f));
        var cc = Walker(Vector3.Zero);
        // One move of 6 units would end far beyond the wall, which is just 0.1 thick, so checking
        // the end position alone would miss it.
        cc.Move(new Vector3(0, 0, 6));
        Assert.True(cc.transform.Position.Z < 2.5f, $"ended at {cc.transform.Position}");
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void Ledges_up_to_the_step_offset_are_climbed(float ledge, bool climbs)
    {
        // Centring the block at half its height puts its top at the ledge height. It starts at z
        // 2, and 60 frames at 3 units a second reach z 3, so passing 2.5 means the walker got up.
        Block(new Vector3(0, ledge / 2, 3), new Vector3(4, ledge, 2));
        var cc = Walker(Vector3.Zero);
        for (int i = 0; i < 60; i++)
        {
            cc.SimpleMove(new Vector3(0, 0, 3));
            Step();
        }
        var p = cc.transform.Position;
        Assert.Equal(climbs, p.Z > 2.5f);
        Assert.Equal(climbs ? ledge : 0f, p.Y, 2);
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void Falling_lands_on_a_floor_collider_and_reports_ground()
    {
        // Without the built-in ground, the block, whose top is at y 0, is the one thing that can
        // stop the fall.
        PhysicsWorld.Of(world).HasGround = false;
        Block(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var cc = Walker(new Vector3(0, 3, 0));
        for (int i = 0; i < 90; i++)
        {
            cc.SimpleMove(Vector3.Zero);
            Step();
        }
        Assert.True(cc.isGrounded);
        Assert.Equal(0f, cc.transform.Position.Y, 2);
        // Landing must also clear the speed built up while falling.
        Assert.True(cc.velocity.Length() < 0.5f);
    }
}
