/*
 * Checks the ray, sphere cast and overlap queries against small scenes of boxes, spheres and
 * capsules, mostly laid out along the z axis. Box and Corridor place the colliders, and the
 * queries then run straight away, without a world step. The tests cover layer masks, triggers,
 * disabled objects, surface distances, buffered results and the static-only filter. Expected
 * distances come from the geometry: a default box is one unit wide, so its near face lies 0.5
 * before its centre.
 */
using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Tests.Physics;

public class RaycastTests : EngineFixture
{
    const int EnemyLayer = 15, PlayerLayer = 8;
    /// <summary>
    /// Layers are numbers, while queries take a mask with one bit for each layer.
    /// </summary>
    const int Enemies = 1 << EnemyLayer;

    static GameObject Box(string name, Vector3 at, int layer = Layers.Default, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.Position = at;
        go.AddComponent<BoxCollider>().isTrigger = trigger;
        return go;
    }

    /// <summary>Down the z axis: a near box outside the enemy mask, an enemy trigger, then two solid enemies.</summary>
    void Corridor()
    {
        Box("cover", new Vector3(0, 0, 3));
        Box("zone", new Vector3(0, 0, 5), EnemyLayer, trigger: true);
        Box("enemy", new Vector3(0, 0, 7), EnemyLayer);
        Box("far enemy", new Vector3(0, 0, 9), EnemyLayer);
    }

    /// <summary>
    /// The enemy at z 7 is met at 6.5, so a range of 6 falls short of it. With triggers included,
    /// the zone at z 5 comes first at 4.5.
    /// </summary>
    [Theory]
    [InlineData(Enemies, false, 100f, "enemy", 6.5f)]
    [InlineData(Enemies, true, 100f, "zone", 4.5f)]
    [InlineData(Layers.Everything, false, 100f, "cover", 2.5f)]
    [InlineData(Enemies, false, 6f, null, 0f)]
    [InlineData(1 << PlayerLayer, true, 100f, null, 0f)]
    public void Ray_finds_the_nearest_collider_on_the_mask(int mask, bool triggers, float range, string? expected, float distance)
    {
        Corridor();
        // The direction is 2 units long on purpose: distances must still come out in world units,
        // 6.5 and not 3.25.
        bool hit = PhysicsQuery.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var h, range, mask, triggers);

        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, h.gameObject!.Name);
        Assert.Equal(distance, h.distance, 3);
        AssertNear(new Vector3(0, 0, distance), h.point);
        AssertNear(-Vector3.UnitZ, h.normal);
    }

    [Fact]
    public void Hidden_objects_disabled_colliders_and_a_start_inside_are_passed_through()
    {
        Corridor();
        world.Find("enemy")!.SetActive(false);
        Box("disabled", new Vector3(0, 0, 6), EnemyLayer).GetComponent<BoxCollider>()!.Enabled = false;
        // This box encloses the ray's start and is on the enemy layer, so the mask does not
        // explain why it is skipped. The zone drops out because triggers are excluded by default,
        // which leaves the box at z 9.
        Box("around origin", Vector3.Zero, EnemyLayer);

        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 100f, Enemies));
        Assert.Equal("far enemy", h.gameObject!.Name);
    }

    [Fact]
    public void Moving_an_object_moves_what_rays_see_without_waiting_for_a_step()
    {
        var box = Box("box", new Vector3(0, 0, 5));
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        // No step follows the move, so the query itself has to notice the changed transform.
        box.transform.Position = new Vector3(4, 0, 5);
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.transform.Position = new Vector3(0, 0, 3);
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Equal(2.5f, h.distance, 3);
    }

    public enum Shape { TurnedBox, ScaledSphere, SidewaysCapsule, UprightCapsuleCap }

    [Theory]
    [InlineData(Shape.TurnedBox, 4.2929f)]
    [InlineData(Shape.ScaledSphere, 4f)]
    [InlineData(Shape.SidewaysCapsule, 4.5f)]
    [InlineData(Shape.UprightCapsuleCap, 4.6f)]
    public void Each_shape_is_hit_where_its_surface_is(Shape shape, float distance)
    {
        var go = new GameObject("target");
        go.transform.Position = new Vector3(0, 0, 5);
        switch (shape)
        {
            // Turned by 45 degrees, the box points an edge at the ray: half its diagonal is
            // 0.7071, and 5 - 0.7071 = 4.2929.
            case Shape.TurnedBox:
                go.transform.Rotation = MathX.Euler(0, 45, 0);
                go.AddComponent<BoxCollider>();
                break;
            // Scale 2 doubles the radius from 0.5 to 1, so the surface is at 5 - 1 = 4.
            case Shape.ScaledSphere:
                go.transform.LocalScale = new Vector3(2);
                go.AddComponent<SphereCollider>();
                break;
            // The height includes the caps, so with height 4 and radius 0.5 the straight part runs
            // from x 0 to 3. The ray at x 0 meets its very end at full radius, at 4.5.
            case Shape.SidewaysCapsule:
                go.transform.Position = new Vector3(1.5f, 0, 5);
                var side = go.AddComponent<CapsuleCollider>();
                side.axis = CapsuleAxis.X;
                side.height = 4;
                break;
            // The upper cap's centre is at y -1.3 + 1.5 - 0.5 = -0.3. The ray passes 0.3 above it,
            // where the cap reaches sqrt(0.25 - 0.09) = 0.4 towards it, giving 4.6.
            case Shape.UprightCapsuleCap:
                go.transform.Position = new Vector3(0, -1.3f, 5);
                go.AddComponent<CapsuleCollider>().height = 3;
                break;
        }
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Equal(distance, h.distance, 3);
    }

    [Fact]
    public void Buffered_queries_sort_keep_the_nearest_and_allocate_nothing()
    {
        Corridor();
        var two = new RaycastHit[2];
        var all = new RaycastHit[8];
        var near = new Collider[8];

        Assert.Equal(3, PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitZ, all, 100f, Layers.Everything));
        // Looking back from z 20, four colliders lie on the ray but the buffer holds two: the
        // nearest must be kept, not the first ones found.
        Assert.Equal(2, PhysicsQuery.RaycastAll(new Vector3(0, 0, 20), -Vector3.UnitZ, two, 100f, Layers.Everything, includeTriggers: true));
        Assert.Equal(new[] { "far enemy", "enemy" }, new[] { two[0].gameObject!.Name, two[1].gameObject!.Name });

        // The sphere spans z 4.8 to 7.2, reaching the zone and the enemy but neither the cover,
        // ending at 3.5, nor the far enemy, starting at 8.5.
        int found = PhysicsQuery.OverlapSphere(new Vector3(0, 0, 6), 1.2f, near, Layers.Everything, includeTriggers: true);
        Assert.Equal(new[] { "enemy", "zone" }, near.Take(found).Select(c => c.name).Order());

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, Enemies);
            PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitZ, all);
            PhysicsQuery.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out _);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Sphere_cast_touches_a_box_corner_a_plain_ray_misses()
    {
        // The crate's side is at x 0.2, beside the plain ray but within the sphere's radius of
        // 0.3.
        Box("crate", new Vector3(0.7f, 0, 5));
        Assert.False(PhysicsQuery.Raycast(new Vector3(0, 0, 0), Vector3.UnitZ, out _));
        Assert.True(PhysicsQuery.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out var h));
        Assert.Equal("crate", h.gameObject!.Name);
        // The distance is how far the sphere's centre travels. It stops sqrt(0.09 - 0.04) = 0.2236
        // before the face at 4.5, while the reported point is on the crate's edge.
        Assert.Equal(4.5f - MathF.Sqrt(0.3f * 0.3f - 0.2f * 0.2f), h.distance, 3);
        Assert.Equal(0.2f, h.point.X, 3);
        Assert.Equal(4.5f, h.point.Z, 3);
    }

    [Fact]
    public void A_static_only_sphere_cast_passes_bodies_and_finds_the_level_behind_them()
    {
        // The Rigidbody is what makes this box count as a body and not as part of the static
        // level.
        Box("dropped gun", new Vector3(0, 0, 3)).AddComponent<Rigidbody>();
        Box("wall", new Vector3(0, 0, 6));
        Assert.True(PhysicsQuery.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitZ, out var any));
        Assert.Equal("dropped gun", any.gameObject!.Name);
        Assert.True(PhysicsQuery.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitZ, out var level, staticOnly: true));
        Assert.Equal("wall", level.gameObject!.Name);
        // The wall's face is at 5.5, less the sphere's radius of 0.2.
        Assert.Equal(5.3f, level.distance, 3);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
