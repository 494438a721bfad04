/*
 * Checks how the asset catalog loads templates by address, builds copies of them under a parent
 * and lets them go again. The constructor registers one template, "Enemy", whose copies write
 * their life-cycle calls into the shared calls list, and places a spawn point at x = 10. A test
 * asks for a load, which returns a handle at once, and then steps frames until the handle
 * completes, fails or is released. Failures show up as a status and an error text on the handle,
 * with a line in the inherited log, rather than as exceptions.
 */
using TowerSweep.Engine.Assets;

namespace TowerSweep.Engine.Tests.Assets;

public class AssetLoadingTests : EngineFixture
{
    readonly List<string> calls = new();
    readonly AssetCatalog catalog;
    readonly Transform spawnPoint;

    public AssetLoadingTests()
    {
        catalog = AssetCatalog.Of(world);
        // The builder runs for each copy. It sets calls and label after AddComponent, yet the
        // tests expect an "enemy.Awake" entry, so a copy must wake only after the builder has
        // returned.
        catalog.Register(new Template("Enemy", parent =>
        {
            var root = new GameObject("Enemy", parent);
            root.transform.LocalPosition = new Vector3(0, 0, 1);
            var r = root.AddComponent<Recorder>();
            r.calls = calls;
            r.label = "enemy";
            new GameObject("Gun Point", root.transform);
            return root;
        }));
        spawnPoint = new GameObject("Spawn Point").transform;
        spawnPoint.Position = new Vector3(10, 0, 0);
    }

    /// <summary>
    /// Starts a load from inside Update, as game code would, and notes the frame it did so. The
    /// check on handle keeps it to a single load, however many frames run.
    /// </summary>
    sealed class Spawner : Component
    {
        public AssetHandle<GameObject>? handle;
        public Transform? at;
        public int frame;

        public override void Update()
        {
            if (handle is not null) return;
            handle = new AssetReference("Enemy").InstantiateAsync(at);
            frame = Time.frameCount;
        }
    }

    [Fact]
    public void A_copy_by_address_is_ready_on_a_later_frame_and_wakes_then()
    {
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.at = spawnPoint;
        Step();
        var handle = spawner.handle!;
        int completedAt = -1;
        handle.Completed += h => completedAt = Time.frameCount;
        // The load was requested during the frame just run. It must not finish in that same frame,
        // so nothing has been built or woken yet.
        Assert.False(handle.IsDone);
        Assert.Empty(calls);

        Step();
        Assert.Equal(spawner.frame + 1, completedAt);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        var enemy = handle.Result!;
        Assert.Same(spawnPoint, enemy.transform.parent);
        // The spawn point's (10, 0, 0) plus the template's own local offset (0, 0, 1).
        Assert.Equal(new Vector3(10, 0, 1), enemy.transform.Position);
        Assert.NotNull(enemy.transform.Find("Gun Point"));
        Assert.Equal(new[] { "enemy.Awake", "enemy.OnEnable" }, calls);

        Step();
        // Awake and OnEnable run as the copy is built, while Start waits for the following frame.
        Assert.Equal("enemy.Start", calls[2]);
        int late = 0;
        // A handler added after completion is called immediately, so a late subscriber does not
        // wait for an event that has passed.
        handle.Completed += _ => late++;
        Assert.Equal(1, late);
    }

    [Fact]
    public void An_unknown_address_fails_that_load_only_with_a_log_line_naming_it()
    {
        // Asking for an unknown address does not throw. The handle fails on the next frame, and
        // the good load queued beside it still succeeds.
        var bad = catalog.InstantiateAsync("Enemy_Typo", spawnPoint);
        var good = catalog.InstantiateAsync("Enemy", spawnPoint);
        AssetStatus seen = AssetStatus.None;
        bad.Completed += h => seen = h.Status;
        Step();

        Assert.Equal(AssetStatus.Failed, seen);
        Assert.Null(bad.Result);
        Assert.Contains("Enemy_Typo", bad.Error);
        Assert.Single(log, l => l.StartsWith("error:") && l.Contains("'Enemy_Typo'"));
        Assert.Equal(AssetStatus.Succeeded, good.Status);
    }

    [Fact]
    public void Release_destroys_the_instance_and_invalidates_the_handle()
    {
        var reference = new AssetReference("Enemy");
        var first = reference.InstantiateAsync(spawnPoint);
        var second = reference.InstantiateAsync(spawnPoint);
        Step();
        var (a, b) = (first.Result!, second.Result!);

        // A copy can be released through the reference by its instance or through the catalog by
        // its handle, and both ways invalidate the handle.
        Assert.True(reference.ReleaseInstance(a));
        Assert.True(catalog.Release(second));
        Step();
        // The locals still hold object references, so these comparisons are true only because the
        // engine's == treats a destroyed object as null.
        Assert.True(a == null && b == null);
        Assert.False(first.IsValid || second.IsValid);
        Assert.Contains("enemy.OnDestroy", calls);

        // The handle was already spent by ReleaseInstance, so a second release returns false and
        // logs a warning naming the address.
        Assert.False(catalog.Release(first));
        Assert.Contains(log, l => l.StartsWith("warning:") && l.Contains("'Enemy'"));
    }

    [Fact]
    public void A_load_released_before_it_is_ready_builds_nothing()
    {
        var handle = catalog.InstantiateAsync("Enemy", spawnPoint);
        int completions = 0;
        handle.Completed += _ => completions++;
        // Releasing a pending load cancels it: later frames build no copy, never raise Completed
        // and leave nothing in the pending count.
        catalog.Release(handle);
        Step(2);
        Assert.Equal(0, spawnPoint.childCount);
        Assert.Equal(0, completions);
        Assert.Equal(0, catalog.PendingCount);
    }

    [Fact]
    public void Copies_destroyed_without_a_release_are_let_go_within_a_second()
    {
        // The copies are made in a separate method that is not inlined, so no local or temporary
        // in this frame can keep one alive through the collection.
        var copies = DestroyedCopies(3);
        // Gives the catalog time to notice the destroyed copies and drop its own references to
        // them.
        Step(60);
        // The first collection queues objects that have finalizers, and the second reclaims them
        // once those have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(copies, c => Assert.False(c.TryGetTarget(out _), "a destroyed copy is still held"));
    }

    // Destroyed as a scene unload destroys them, with nothing else holding them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    List<WeakReference<GameObject>> DestroyedCopies(int count)
    {
        var copies = new List<WeakReference<GameObject>>();
        for (int i = 0; i < count; i++)
        {
            var copy = catalog.InstantiateAsync("Enemy", spawnPoint).WaitForCompletion()!;
            copies.Add(new WeakReference<GameObject>(copy));
            EngineObject.Destroy(copy);
        }
        Step();
        return copies;
    }

    [Fact]
    public void Wait_for_completion_builds_now_and_the_frame_does_not_build_again()
    {
        var handle = catalog.InstantiateAsync("Enemy", spawnPoint);
        int completions = 0;
        handle.Completed += _ => completions++;

        // Builds the copy inside the call and raises Completed there. The step that follows must
        // find the load already done, or the spawn point would get a second child.
        var enemy = handle.WaitForCompletion();
        Assert.NotNull(enemy);
        Assert.True(handle.IsDone);
        Assert.Equal(1, completions);
        Assert.Equal(new[] { "enemy.Awake", "enemy.OnEnable" }, calls);

        Step();
        Assert.Equal(1, spawnPoint.childCount);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_copy_whose_parent_went_away_fails_instead_of_appearing_elsewhere()
    {
        var handle = catalog.InstantiateAsync("Enemy", spawnPoint);
        // The parent is destroyed while the load is pending. The load has to fail before the
        // builder runs, which the empty calls list shows, rather than put the copy at the scene
        // root.
        EngineObject.Destroy(spawnPoint.gameObject);
        Step();
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains(log, l => l.Contains("parent of 'Enemy'"));
        Assert.Empty(calls);
    }

    [Fact]
    public void A_template_is_loaded_by_address_and_of_the_wrong_kind_fails()
    {
        var template = catalog.LoadAsync<Template>("Enemy").WaitForCompletion();
        Assert.Equal("Enemy", template!.Name);

        // The address exists but holds a Template, so the load fails and the error names the type
        // actually found.
        var wrong = catalog.LoadAsync<AssetReference>("Enemy");
        Step();
        Assert.Equal(AssetStatus.Failed, wrong.Status);
        Assert.Contains("Template", wrong.Error);
    }

    /// <summary>
    /// With false, the template's placement is read as local to the parent, giving (10, 0, 1). With
    /// true, it is kept as a world position, giving (0, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 1f)]
    [InlineData(true, 0f, 1f)]
    public void A_copy_takes_the_template_placement_relative_to_its_parent_unless_kept_in_the_world(bool worldPositionStays, float x, float z)
    {
        var template = catalog.LoadAsync<Template>("Enemy").WaitForCompletion()!;
        var copy = template.Instantiate(spawnPoint, worldPositionStays);
        Assert.Same(spawnPoint, copy.transform.parent);
        Assert.Equal(new Vector3(x, 0, z), copy.transform.Position);
    }

    [Fact]
    public void A_routine_can_wait_for_a_load()
    {
        var waiter = new GameObject("waiter").AddComponent<Recorder>();
        AssetHandle<GameObject>? handle = null;
        bool resumed = false;
        waiter.StartCoroutine(Wait());
        Step(3);
        Assert.True(resumed);

        System.Collections.IEnumerator Wait()
        {
            handle = catalog.InstantiateAsync("Enemy");
            // Yielding the handle suspends the routine until the load is done, so IsDone is
            // already true when it resumes.
            yield return handle;
            resumed = handle.IsDone;
        }
    }
}
