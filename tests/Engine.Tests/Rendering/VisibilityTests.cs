/*
 * Checks how renderers learn that they entered or left the main camera's view, how that camera is
 * chosen, and how a renderer's bounding sphere is worked out. The helpers build a tagged camera
 * and a box with a Watcher beside its renderer. Tests move or switch these objects, step frames so
 * that visibility is evaluated, and compare the recorded callbacks with an exact list, so a
 * repeated or missing call fails.
 */
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Engine.Tests.Rendering;

public class VisibilityTests : EngineFixture
{
    /// <summary>
    /// Sits on the same object as the renderer and records the callbacks in the order they arrive.
    /// </summary>
    sealed class Watcher : Component
    {
        public readonly List<string> heard = new();
        public override void OnBecameVisible() => heard.Add("visible");
        public override void OnBecameInvisible() => heard.Add("invisible");
    }

    Camera MakeCamera(Vector3 at, Quaternion facing)
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        go.transform.SetPositionAndRotation(at, facing);
        return go.AddComponent<Camera>();
    }

    (MeshRenderer renderer, Watcher watcher) MakeBox(Vector3 at)
    {
        var go = new GameObject("Box");
        go.transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        return (r, go.AddComponent<Watcher>());
    }

    [Fact]
    public void Entering_and_leaving_the_view_is_told_once_each_time()
    {
        MakeCamera(Vector3.Zero, Quaternion.Identity);
        var (box, watcher) = MakeBox(new Vector3(0, 0, 5));
        // Three steps with nothing changing must still give one "visible", since callbacks mark
        // changes and not states.
        Step(3);
        Assert.True(box.isVisible);
        box.transform.Position = new Vector3(0, 0, -5);
        Step(3);
        box.transform.Position = new Vector3(0.5f, 0, 8);
        Step();
        Assert.Equal(["visible", "invisible", "visible"], watcher.heard);
    }

    [Fact]
    public void Hiding_or_disabling_a_seen_renderer_counts_as_leaving_and_nothing_is_seen_without_a_camera()
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var (box, watcher) = MakeBox(new Vector3(0, 0, 5));
        Step();
        box.Enabled = false;
        Step();
        box.Enabled = true;
        Step();
        // The "invisible" callback has to reach the watcher even though its own object is now
        // inactive.
        box.gameObject.SetActive(false);
        Step();
        box.gameObject.SetActive(true);
        Step();
        // With the only camera disabled, the box counts as having left the view, which gives the
        // last "invisible".
        cam.Enabled = false;
        Step();
        Assert.Equal(["visible", "invisible", "visible", "invisible", "visible", "invisible"], watcher.heard);
    }

    [Fact]
    public void The_test_follows_the_main_camera_as_it_turns()
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var (box, _) = MakeBox(new Vector3(10, 0, 0));
        Step();
        Assert.False(box.isVisible);
        // A quarter turn about y points the camera down +x, where the box has been all along, so
        // only the camera's movement changes the result.
        cam.transform.Rotation = MathX.Euler(0, 90, 0);
        Step();
        Assert.True(box.isVisible);
        Assert.Same(cam, RenderRegistry.Of(world).FindMainCamera());
    }

    [Fact]
    public void The_main_camera_is_the_first_live_tagged_one_and_finding_it_allocates_nothing()
    {
        // Created first but not tagged, so being the oldest camera must not be enough to be
        // chosen.
        var untagged = new GameObject("Other").AddComponent<Camera>();
        var first = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var second = MakeCamera(Vector3.One, Quaternion.Identity);
        Assert.Same(first, Camera.main);
        first.Enabled = false;
        Assert.Same(second, Camera.main);
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        Assert.NotNull(untagged);

        second.gameObject.SetActive(true);
        // One lookup after the last change keeps the cost of any refresh out of the measured
        // hundred.
        _ = Camera.main;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) _ = Camera.main;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_bounding_sphere_holds_the_rotated_and_scaled_shape()
    {
        var parent = new GameObject("Parent");
        parent.transform.Position = new Vector3(1, 2, 3);
        parent.transform.Rotation = MathX.Euler(0, 90, 0);
        parent.transform.LocalScale = new Vector3(2, 2, 2);
        var r = new GameObject("Limb", parent.transform).AddComponent<MeshRenderer>();
        r.size = new Vector3(1, 2, 2);
        r.center = new Vector3(0, 0, 1);

        var bounds = r.WorldBounds;
        // The centre offset turns with the parent (+z becomes +x) and scales with it.
        Assert.Equal(new Vector3(3, 2, 3), bounds.center, new VectorClose());
        // Half the diagonal of a 1 × 2 × 2 box is √(1 + 4 + 4) / 2 = 1.5, and the parent's scale
        // of 2 makes it 3.
        Assert.Equal(3f, bounds.radius, 3);
    }

    /// <summary>
    /// Allows for rounding in the rotation. Vectors that compare equal here may differ in their
    /// bits, so the constant hash keeps equality and hashing consistent.
    /// </summary>
    sealed class VectorClose : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
