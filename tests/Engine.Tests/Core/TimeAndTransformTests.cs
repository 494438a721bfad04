/*
 * Checks the engine's clocks, transform hierarchy, rotation helpers and seeded random numbers
 * against values that can be worked out by hand. Time tests step frames of 1/60 s; transform tests
 * place objects and read back world positions, mostly within the small tolerance of AssertNear.
 */
using TowerSweep.Engine;

namespace TowerSweep.Engine.Tests.Core;

public class TimeAndTransformTests : EngineFixture
{
    [Fact]
    public void Time_scale_splits_game_time_from_real_time()
    {
        Step(30);
        Time.timeScale = 0.5f;
        Step(60);
        // Ninety frames of 1/60 s make 1.5 s of real time. Game time gets 0.5 s from the first 30
        // and half of 1 s from the other 60, so 1.0 s.
        Assert.Equal(90, Time.frameCount);
        Assert.Equal(1.5f, Time.realtimeSinceStartup, 3);
        Assert.Equal(1.0f, Time.time, 3);
        Assert.Equal(1 / 120f, Time.deltaTime, 5);
        Assert.Equal(1 / 60f, Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_survives_reparenting()
    {
        var parent = new GameObject("p").transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = MathX.Euler(0, 90, 0);
        var child = new GameObject("c", parent).transform;
        child.LocalPosition = new Vector3(0, 0, 2);

        // A quarter turn about Y carries local +Z to world +X, so the offset (0, 0, 2) becomes (2,
        // 0, 0) and adds to the parent's 10.
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(new Vector3(1, 0, 0), child.Forward);

        // Detaching keeps the world position by default and rewrites the local one, which is why
        // the local position is set again before the next attach.
        child.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.Position);
        child.LocalPosition = new Vector3(0, 0, 2);
        // With worldPositionStays false the local offset is kept, so the parent's placement
        // applies to it again and gives 12.
        child.SetParent(parent, worldPositionStays: false);
        AssertNear(new Vector3(12, 0, 0), child.Position);
        // The parent keeps its rotation, so only its 10 units drop out.
        parent.Position = Vector3.Zero;
        AssertNear(new Vector3(2, 0, 0), child.Position);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 30f, 200f, -10f)]
    [InlineData(2f, 0.5f, 3f, -45f, 90f, 12f)]
    [InlineData(-1f, 1f, 0.25f, 180f, 0f, 90f)]
    public void A_placement_is_its_scale_then_its_rotation_then_its_position(float sx, float sy, float sz, float x, float y, float z)
    {
        var t = new GameObject("t").transform;
        var scale = new Vector3(sx, sy, sz);
        var position = new Vector3(3f, -1.5f, 7f);
        t.LocalScale = scale;
        t.LocalRotation = MathX.Euler(x, y, z);
        t.LocalPosition = position;

        // System.Numerics treats vectors as rows, so the leftmost matrix applies first. The
        // comparison has no tolerance: LocalToWorld must give exactly the same floats as this
        // product.
        var expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(position);
        Assert.Equal(expected, t.LocalToWorld);
    }

    [Fact]
    public void Sibling_order_and_find_by_path()
    {
        var root = new GameObject("root").transform;
        var a = new GameObject("a", root).transform;
        var b = new GameObject("b", root).transform;
        new GameObject("hand", b);
        // Moving b to the front pushes a to index 1.
        b.SetSiblingIndex(0);
        Assert.Equal(new[] { "b", "a" }, root.Children.Select(c => c.name));
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Equal("hand", root.Find("b/hand")?.name);
        Assert.Null(root.Find("a/hand"));
        // The new parent is a descendant of root, so accepting it would close the hierarchy into a
        // loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 190, 350)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = MathX.ToEuler(MathX.Euler(x, y, z));
        // Compares the rotations and not the numbers, since different angles can describe one
        // rotation, as 350 and -10 degrees do.
        Assert.True(MathX.Angle(MathX.Euler(x, y, z), MathX.Euler(back)) < 0.01f);
    }

    [Fact]
    public void Look_rotation_points_forward_and_keeps_up()
    {
        var q = MathX.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // The right-hand axis is up cross forward: (0, 1, 0) × (1, 0, 1) = (1, 0, -1), then
        // normalized.
        AssertNear(Vector3.Normalize(new Vector3(1, 0, -1)), Vector3.Transform(Vector3.UnitX, q));
    }

    [Fact]
    public void Seeded_random_source_repeats()
    {
        RandomSource.InitState(7);
        // ToArray draws the numbers now; left lazy, they would be drawn only during the
        // comparison, after the second seeding.
        var first = Enumerable.Range(0, 5).Select(_ => RandomSource.Range(0, 100)).ToArray();
        RandomSource.InitState(7);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => RandomSource.Range(0, 100)));
        // An empty range returns its lower bound.
        Assert.Equal(3, RandomSource.Range(3, 3));
    }

    [Fact]
    public void Local_clock_pinned_to_a_date_runs_on_with_real_time()
    {
        // One minute before midnight, so the 90 seconds also carry the clock over into the next
        // day.
        var start = new DateTime(2026, 3, 1, 23, 59, 0);
        LocalClock.Set(start);
        Run(90);
        Assert.Equal(start.AddSeconds(90), LocalClock.Now, TimeSpan.FromMilliseconds(50));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
