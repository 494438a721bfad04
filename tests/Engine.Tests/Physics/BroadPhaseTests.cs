using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Tests.Physics;

/// <summary>
/// The grid behind the queries must find exactly what a test of every collider finds: a crowded field of
/// boxes, spheres and capsules, a floor and walls too large for the grid, strays far out, some moved by
/// their own transform and some by a parent just before the queries, and rays of every kind through it.
/// </summary>
public class BroadPhaseTests : EngineFixture
{
    readonly Random random = new(1234);
    readonly List<Collider> all = new();
    readonly List<Transform> movers = new();

    void Field()
    {
        Add(new GameObject("floor"), Vector3.Zero, new Vector3(80f, 0.2f, 80f));
        Add(new GameObject("wall"), new Vector3(0f, 1.5f, 20f), new Vector3(60f, 3f, 0.4f));
        var parent = new GameObject("squad");
        movers.Add(parent.transform);
        for (int i = 0; i < 400; i++)
        {
            var go = new GameObject($"thing {i}");
            if (i % 5 == 0) go.transform.SetParent(parent.transform);
            var at = i % 50 == 0 ? new Vector3(Range(-600f, 600f), Range(-5f, 5f), Range(-600f, 600f)) : new Vector3(Range(-25f, 25f), Range(0f, 3f), Range(-25f, 25f));
            go.transform.Position = at;
            go.transform.Rotation = Quaternion.CreateFromYawPitchRoll(Range(0f, 6f), Range(0f, 1f), 0f);
            switch (i % 3)
            {
                case 0: Add(go, at, new Vector3(Range(0.1f, 3f), Range(0.1f, 3f), Range(0.1f, 3f))); break;
                case 1: all.Add(go.AddComponent<SphereCollider>()); ((SphereCollider)all[^1]).radius = Range(0.1f, 1.5f); break;
                default: all.Add(go.AddComponent<CapsuleCollider>()); break;
            }
            if (i % 7 == 0) movers.Add(go.transform);
        }
    }

    void Add(GameObject go, Vector3 at, Vector3 size)
    {
        go.transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        all.Add(box);
    }

    void MoveSome()
    {
        foreach (var t in movers) t.Position += new Vector3(Range(-4f, 4f), Range(-0.5f, 0.5f), Range(-4f, 4f));
    }

    float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    Vector3 Direction() => random.Next(6) switch
    {
        0 => Vector3.UnitY * (random.Next(2) == 0 ? -1f : 1f),
        1 => Vector3.UnitX,
        2 => -Vector3.UnitZ,
        _ => Vector3.Normalize(new Vector3(Range(-1f, 1f), Range(-0.3f, 0.3f), Range(-1f, 1f))),
    };

    float Length() => random.Next(4) == 0 ? float.PositiveInfinity : Range(0.5f, 60f);

    /// <summary>Where the collider stands now, worked out afresh without touching what the physics keeps.</summary>
    static WorldShape Shape(Collider c) => c.Place(c.Tf.LocalToWorld);

    static Vector3 Inverse(Vector3 d) => new(Inv(d.X), Inv(d.Y), Inv(d.Z));

    static float Inv(float v) => MathF.Abs(v) > 1e-12f ? 1f / v : MathF.CopySign(1e30f, v);

    /// <summary>Every collider the ray meets, nearest first, from a test of each in turn: the answer without an index.</summary>
    static List<(Collider c, float t)> Everything(Vector3 origin, Vector3 direction, float length)
    {
        PhysicsQuery.TryDirection(direction, out var dir);
        var hits = new List<(Collider, float)>();
        foreach (var c in PhysicsWorld.Current!.colliders)
        {
            var shape = Shape(c);
            if (!shape.Bounds.HitByRay(origin, Inverse(dir), length)) continue;
            if (RayTests.Cast(shape, origin, dir, length, 0f, out float t, out _)) hits.Add((c, t));
        }
        return hits.OrderBy(h => h.Item2).ToList();
    }

    /// <summary>The first collider a sphere meets, from a test of each in turn, each cut short by the best so far.</summary>
    static (Collider? c, float t) First(Vector3 origin, Vector3 direction, float length, float radius)
    {
        PhysicsQuery.TryDirection(direction, out var dir);
        (Collider? c, float t) best = (null, length);
        foreach (var c in PhysicsWorld.Current!.colliders)
        {
            var shape = Shape(c);
            if (!shape.Bounds.Expanded(radius).HitByRay(origin, Inverse(dir), best.t)) continue;
            if (RayTests.Cast(shape, origin, dir, best.t, radius, out float t, out _)) best = (c, t);
        }
        return best;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Queries_find_what_a_test_of_every_collider_finds(bool stepAfterMoving)
    {
        Field();
        Step();
        var buffer = new RaycastHit[all.Count];
        var overlaps = new Collider[all.Count];
        for (int round = 0; round < 8; round++)
        {
            MoveSome();
            if (stepAfterMoving) Step();
            for (int q = 0; q < 60; q++)
            {
                var origin = new Vector3(Range(-40f, 40f), Range(-1f, 4f), Range(-40f, 40f));
                var dir = Direction();
                float length = Length();

                var expected = Everything(origin, dir, length);
                int n = PhysicsQuery.RaycastAll(origin, dir, buffer, length, Layers.Everything);
                Assert.Equal(expected.Select(h => h.c.name), buffer.Take(n).Select(h => h.collider!.name));

                float radius = Range(0.05f, 1f);
                var (c, t) = First(origin, dir, length, radius);
                bool hit = PhysicsQuery.SphereCast(origin, radius, dir, out var first, length, Layers.Everything);
                Assert.Equal(c?.name, hit ? first.collider!.name : null);
                if (hit) Assert.Equal(t, first.distance);

                var probe = WorldShape.Rounded(origin, origin, radius * 3f);
                var touching = all.Where(c => Shape(c).Bounds.Intersects(probe.Bounds) && ContactTests.Overlaps(probe, Shape(c))).Select(c => c.name).Order();
                int m = PhysicsQuery.OverlapSphere(origin, radius * 3f, overlaps, Layers.Everything);
                Assert.Equal(touching, overlaps.Take(m).Select(c => c.name).Order());
            }
        }
    }
}
