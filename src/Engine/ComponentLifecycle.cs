namespace TowerSweep.Engine;

/// <summary>
/// When each component's lifecycle callbacks run. Changes made during a frame wait in lists of their own
/// (objects built in a scope, components due to start, destroys) and take effect at fixed points of the
/// frame, so the update lists the world walks never change under it.
/// </summary>
internal sealed class ComponentLifecycle
{
    readonly World world;
    readonly List<Component> pendingStart = new();
    readonly List<GameObject> pendingBuild = new();
    readonly List<EngineObject> destroyQueue = new();
    readonly List<(EngineObject target, double due)> timedDestroys = new();
    int buildDepth;
    bool listsNeedSweep;

    public ComponentLifecycle(World world) { this.world = world; }

    /// <summary>Started components that override FixedUpdate, Update or LateUpdate, in start order.</summary>
    public List<Component> FixedUpdaters { get; } = new();
    public List<Component> Updaters { get; } = new();
    public List<Component> LateUpdaters { get; } = new();

    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        while (pendingBuild.Count > 0)
        {
            var batch = pendingBuild.ToArray();
            pendingBuild.Clear();
            Wake(batch);
        }
    }

    /// <summary>Wakes objects in order: each one's components get Awake and OnEnable as its activation allows.</summary>
    public void Wake(GameObject[] objects)
    {
        foreach (var go in objects)
        {
            go.awoken = true;
            if (!go.destroyed) SyncObject(go);
        }
    }

    static bool IsLive(Scene scene) => scene.isLoaded;

    public void OnObjectCreated(GameObject go)
    {
        if (!IsLive(go.scene)) return;
        if (buildDepth > 0) pendingBuild.Add(go);
        else go.awoken = true;
    }

    public void OnComponentAdded(Component c)
    {
        if (c.gameObject.awoken && IsLive(c.gameObject.scene)) Sync(c);
    }

    /// <summary>Brings a component's callbacks in line with its object's activation and its own flag.</summary>
    public void Sync(Component c)
    {
        var go = c.gameObject;
        if (c.destroyed || !go.awoken || !IsLive(go.scene)) return;
        if (!c.awoken)
        {
            if (!go.activeInHierarchy) return;
            c.awoken = true;
            ComponentCalls.Call(world, c, static x => x.Awake(), "Awake");
            if (c.destroyed) return;
        }
        bool shouldBeLive = go.activeInHierarchy && c.Enabled && !go.destroyed;
        if (shouldBeLive == c.live) return;
        c.live = shouldBeLive;
        if (shouldBeLive)
        {
            ComponentCalls.Call(world, c, static x => x.OnEnable(), "OnEnable");
            if (!c.started && !c.queuedForStart)
            {
                c.queuedForStart = true;
                pendingStart.Add(c);
            }
        }
        else ComponentCalls.Call(world, c, static x => x.OnDisable(), "OnDisable");
    }

    void SyncObject(GameObject go)
    {
        for (int i = 0; i < go.components.Count; i++) Sync(go.components[i]);
    }

    public void RefreshActivation(GameObject go)
    {
        bool now = go.ComputeActiveInHierarchy();
        if (now == go.activeInHierarchy) return;
        go.activeInHierarchy = now;
        if (!now)
        {
            world.Routines.StopAll(go);
            world.DelayedCalls.CancelAll(go);
        }
        SyncObject(go);
        foreach (var child in go.transform.Children.ToArray()) RefreshActivation(child.gameObject);
    }

    /// <summary>Start for the components queued since the last frame; those that update join the update lists.</summary>
    public void RunStarts()
    {
        int count = pendingStart.Count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            c.queuedForStart = false;
            if (c.started || !c.live || c.destroyed) continue;
            c.started = true;
            var hooks = CallbackTable.For(c.GetType());
            if (hooks.HasFixedUpdate) FixedUpdaters.Add(c);
            if (hooks.HasUpdate) Updaters.Add(c);
            if (hooks.HasLateUpdate) LateUpdaters.Add(c);
            ComponentCalls.Call(world, c, static x => x.Start(), "Start");
        }
        pendingStart.RemoveRange(0, count);
    }

    public void Destroy(EngineObject target, float delay)
    {
        if (delay > 0)
        {
            timedDestroys.Add((target, Time.gameTimeExact + delay));
            return;
        }
        if (target is GameObject go)
        {
            if (go.pendingDestroy) return;
            go.pendingDestroy = true;
        }
        destroyQueue.Add(target);
    }

    /// <summary>Destroys what was marked this frame (and what those callbacks mark in turn), then sweeps the update lists.</summary>
    public void RunDestroys()
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].due > Time.gameTimeExact) continue;
            Destroy(timedDestroys[i].target, 0);
            timedDestroys.RemoveAt(i);
        }
        if (destroyQueue.Count == 0 && !listsNeedSweep) return;
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
        SweepLists();
    }

    /// <summary>Destroys at once: OnDisable, then OnDestroy, children before their parent is gone.</summary>
    public void DestroyNow(EngineObject target)
    {
        if (target.destroyed) return;
        if (target is Component c)
        {
            if (c.gameObject.destroyed) return;
            DestroyComponent(c);
            c.gameObject.components.Remove(c);
        }
        else if (target is GameObject go)
        {
            go.pendingDestroy = true;
            TearDown(go);
            go.transform.DetachFromParent();
            go.scene.RemoveRoot(go);
        }
        listsNeedSweep = true;
    }

    void TearDown(GameObject go)
    {
        world.Routines.StopAll(go);
        world.DelayedCalls.CancelAll(go);
        foreach (var c in go.components.ToArray()) DestroyComponent(c);
        foreach (var child in go.transform.Children.ToArray()) TearDown(child.gameObject);
        go.destroyed = true;
        go.activeInHierarchy = false;
        go.scene.Unregister(go);
    }

    void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        world.Routines.StopAll(c);
        world.DelayedCalls.Cancel(c, null);
        if (c.live)
        {
            c.live = false;
            ComponentCalls.Call(world, c, static x => x.OnDisable(), "OnDisable");
        }
        if (c.awoken) ComponentCalls.Call(world, c, static x => x.OnDestroy(), "OnDestroy");
        c.destroyed = true;
    }

    /// <summary>Drops destroyed components from the update lists, once per batch of destroys.</summary>
    public void SweepLists()
    {
        if (!listsNeedSweep) return;
        listsNeedSweep = false;
        FixedUpdaters.RemoveAll(static c => c.destroyed);
        Updaters.RemoveAll(static c => c.destroyed);
        LateUpdaters.RemoveAll(static c => c.destroyed);
    }
}
