using TowerSweep.Engine.Routines;

namespace TowerSweep.Engine;

/// <summary>
/// The running engine: scenes, the object lifecycle and the frame loop. One world per run;
/// the frame order is written only here, so the window and the headless host share it.
/// </summary>
public sealed class World
{
    const int MaxFixedStepsPerFrame = 8;
    const double AsyncBuildBudgetSeconds = 0.008;

    public static World? Current { get; private set; }

    readonly List<Component> pendingStart = new();
    readonly List<Component> fixedUpdaters = new();
    readonly List<Component> updaters = new();
    readonly List<Component> lateUpdaters = new();
    readonly List<GameObject> pendingBuild = new();
    readonly List<EngineObject> destroyQueue = new();
    readonly List<(EngineObject target, double due)> timedDestroys = new();
    readonly List<AsyncOperation> loads = new();
    readonly List<Action>[] stages;
    readonly Dictionary<Type, object> services = new();
    readonly Scene dontDestroyScene = new("DontDestroyOnLoad", -1) { isLoaded = true };
    readonly System.Diagnostics.Stopwatch buildWatch = new();
    int buildDepth;
    int? requestedLoad;
    double fixedAccumulator;
    bool listsNeedSweep;
    bool quitDone;

    public World(IEnumerable<SceneDefinition>? buildList = null)
    {
        stages = new List<Action>[Enum.GetValues<FrameStage>().Length];
        for (int i = 0; i < stages.Length; i++) stages[i] = new List<Action>();
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        BuildList = buildList?.ToList() ?? new List<SceneDefinition>();
        ActiveScene = new Scene("Untitled", -1) { isLoaded = true };
        SceneForNewObjects = ActiveScene;
        Current = this;
    }

    public static World Require() =>
        Current ?? throw new InvalidOperationException("no engine world is running; start one with new World() or the game host");

    public IReadOnlyList<SceneDefinition> BuildList { get; }
    public Scene ActiveScene { get; private set; }
    public Scene DontDestroyScene => dontDestroyScene;
    public RoutineScheduler Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public ExceptionPolicy ExceptionPolicy { get; set; } = ExceptionPolicy.Log;
    public bool QuitRequested { get; private set; }
    internal Scene SceneForNewObjects { get; private set; }

    /// <summary>Ends the world's reign as the current one (the next host starts clean).</summary>
    public void Retire()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    /// <summary>The world's single instance of a subsystem, created on first use.</summary>
    public T Service<T>(Func<World, T> create) where T : class
    {
        if (!services.TryGetValue(typeof(T), out var s))
        {
            s = create(this);
            services[typeof(T)] = s;
        }
        return (T)s;
    }

    public T? FindService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddStage(FrameStage stage, Action run) => stages[(int)stage].Add(run);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Reports a callback's exception by the world's policy.</summary>
    public void Fault(Component? where, string callback, Exception e)
    {
        if (ExceptionPolicy == ExceptionPolicy.Rethrow) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        var who = where is null || where.gameObject is null ? "" : $"{where.GetType().Name} on '{where.name}' ";
        Debug.LogError($"{who}{callback}: {e.GetType().Name}: {e.Message}");
    }

    // ---------- the frame ----------

    public void Frame(double realFrameSeconds)
    {
        Time.Advance(realFrameSeconds);
        RunStage(FrameStage.Input);
        RunStarts();
        RunFixedSteps();
        RunUpdates(updaters, 0);
        Routines.RunFrameWaits();
        DelayedCalls.Run();
        RunStage(FrameStage.Animation);
        RunUpdates(lateUpdaters, 1);
        RunStage(FrameStage.Tweens);
        RunStage(FrameStage.Draw);
        Routines.RunEndOfFrame();
        RunDestroys();
        RunStage(FrameStage.Completions);
        RunLoads();
        RunStage(FrameStage.Flush);
    }

    /// <summary>Runs the quit callback once on every live component, then flushes.</summary>
    public void Quit()
    {
        if (quitDone) return;
        quitDone = true;
        QuitRequested = true;
        foreach (var scene in LiveScenes())
            foreach (var go in scene.objects.ToArray())
                foreach (var c in go.components.ToArray())
                    if (c.awoken && !c.destroyed)
                        Call(c, static x => x.OnApplicationQuit(), "OnApplicationQuit");
        RunStage(FrameStage.Flush);
    }

    void RunStage(FrameStage stage)
    {
        var list = stages[(int)stage];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Fault(null, stage.ToString(), e); }
        }
    }

    void RunStarts()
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
            if (hooks.HasFixedUpdate) fixedUpdaters.Add(c);
            if (hooks.HasUpdate) updaters.Add(c);
            if (hooks.HasLateUpdate) lateUpdaters.Add(c);
            Call(c, static x => x.Start(), "Start");
        }
        pendingStart.RemoveRange(0, count);
    }

    void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        int steps = 0;
        float step = Time.fixedDeltaTime > 1e-5f ? Time.fixedDeltaTime : Time.DefaultFixedDeltaTime;
        while (fixedAccumulator >= step - 1e-7)
        {
            fixedAccumulator -= step;
            if (++steps > MaxFixedStepsPerFrame) { fixedAccumulator = 0; break; }
            RunUpdates(fixedUpdaters, 2);
            RunStage(FrameStage.Physics);
        }
    }

    void RunUpdates(List<Component> list, int which)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.live) continue;
            try
            {
                switch (which)
                {
                    case 0: c.Update(); break;
                    case 1: c.LateUpdate(); break;
                    default: c.FixedUpdate(); break;
                }
            }
            catch (Exception e) { Fault(c, which == 0 ? "Update" : which == 1 ? "LateUpdate" : "FixedUpdate", e); }
        }
    }

    void Call(Component c, Action<Component> callback, string what)
    {
        try { callback(c); }
        catch (Exception e) { Fault(c, what, e); }
    }

    // ---------- lifecycle ----------

    /// <summary>
    /// Objects created inside the scope wait for its end, then wake in creation order,
    /// so builders can set fields before Awake and OnEnable see them.
    /// </summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        while (pendingBuild.Count > 0)
        {
            var batch = pendingBuild.ToArray();
            pendingBuild.Clear();
            foreach (var go in batch)
            {
                go.awoken = true;
                if (!go.destroyed) SyncObject(go);
            }
        }
    }

    bool IsLive(Scene scene) => scene.isLoaded;

    internal void OnObjectCreated(GameObject go)
    {
        if (!IsLive(go.scene)) return;
        if (buildDepth > 0) pendingBuild.Add(go);
        else go.awoken = true;
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.gameObject.awoken && IsLive(c.gameObject.scene)) Sync(c);
    }

    /// <summary>Brings a component's callbacks in line with its object's activation and its own flag.</summary>
    internal void Sync(Component c)
    {
        var go = c.gameObject;
        if (c.destroyed || !go.awoken || !IsLive(go.scene)) return;
        if (!c.awoken)
        {
            if (!go.activeInHierarchy) return;
            c.awoken = true;
            Call(c, static x => x.Awake(), "Awake");
            if (c.destroyed) return;
        }
        bool shouldBeLive = go.activeInHierarchy && c.Enabled && !go.destroyed;
        if (shouldBeLive == c.live) return;
        c.live = shouldBeLive;
        if (shouldBeLive)
        {
            Call(c, static x => x.OnEnable(), "OnEnable");
            if (!c.started && !c.queuedForStart)
            {
                c.queuedForStart = true;
                pendingStart.Add(c);
            }
        }
        else Call(c, static x => x.OnDisable(), "OnDisable");
    }

    void SyncObject(GameObject go)
    {
        for (int i = 0; i < go.components.Count; i++) Sync(go.components[i]);
    }

    internal void RefreshActivation(GameObject go)
    {
        bool now = go.ComputeActiveInHierarchy();
        if (now == go.activeInHierarchy) return;
        go.activeInHierarchy = now;
        if (!now)
        {
            Routines.StopAll(go);
            DelayedCalls.CancelAll(go);
        }
        SyncObject(go);
        foreach (var child in go.transform.Children.ToArray()) RefreshActivation(child.gameObject);
    }

    internal void Destroy(EngineObject target, float delay)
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

    void RunDestroys()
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
        Routines.StopAll(go);
        DelayedCalls.CancelAll(go);
        foreach (var c in go.components.ToArray()) DestroyComponent(c);
        foreach (var child in go.transform.Children.ToArray()) TearDown(child.gameObject);
        go.destroyed = true;
        go.activeInHierarchy = false;
        go.scene.Unregister(go);
    }

    void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        Routines.StopAll(c);
        DelayedCalls.Cancel(c, null);
        if (c.live)
        {
            c.live = false;
            Call(c, static x => x.OnDisable(), "OnDisable");
        }
        if (c.awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        c.destroyed = true;
    }

    void SweepLists()
    {
        if (!listsNeedSweep) return;
        listsNeedSweep = false;
        fixedUpdaters.RemoveAll(static c => c.destroyed);
        updaters.RemoveAll(static c => c.destroyed);
        lateUpdaters.RemoveAll(static c => c.destroyed);
    }

    internal void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        if (ReferenceEquals(root.scene, dontDestroyScene)) return;
        root.scene.RemoveRoot(root);
        MoveToScene(root, dontDestroyScene);
        dontDestroyScene.AddRoot(root);
    }

    internal void MoveToScene(GameObject go, Scene scene)
    {
        go.scene.Unregister(go);
        go.scene = scene;
        scene.Register(go);
        foreach (var child in go.transform.Children) MoveToScene(child.gameObject, scene);
    }

    // ---------- finding ----------

    IEnumerable<Scene> LiveScenes()
    {
        yield return ActiveScene;
        yield return dontDestroyScene;
    }

    public GameObject? Find(string name)
    {
        foreach (var scene in LiveScenes())
            foreach (var go in scene.objects)
                if (go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in LiveScenes())
            foreach (var go in scene.objects)
                if (go.ActiveInHierarchy && go.tag == tag) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in LiveScenes())
            foreach (var go in scene.objects)
                if (go.ActiveInHierarchy && go.tag == tag) list.Add(go);
        return list;
    }

    public T? FindObject<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LiveScenes())
            foreach (var go in scene.objects)
            {
                if (!includeInactive && !go.ActiveInHierarchy) continue;
                foreach (var c in go.components)
                    if (c is T t && !c.destroyed && (includeInactive || c.Enabled)) return t;
            }
        return null;
    }

    public List<T> FindObjects<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LiveScenes())
            foreach (var go in scene.objects)
            {
                if (!includeInactive && !go.ActiveInHierarchy) continue;
                foreach (var c in go.components)
                    if (c is T t && !c.destroyed) list.Add(t);
            }
        return list;
    }

    // ---------- scenes ----------

    /// <summary>Loads a scene from the build list right now, replacing the active one.</summary>
    public void LoadNow(int buildIndex)
    {
        var op = Prepare(buildIndex);
        if (op is null) return;
        while (op.stepsDone < op.steps.Count) RunStep(op);
        Activate(op);
    }

    internal void RequestLoad(int buildIndex)
    {
        if (CheckIndex(buildIndex)) requestedLoad = buildIndex;
    }

    internal AsyncOperation LoadAsync(int buildIndex)
    {
        var op = Prepare(buildIndex) ?? new AsyncOperation();
        if (op.target is null) op.Complete();
        else loads.Add(op);
        return op;
    }

    bool CheckIndex(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < BuildList.Count) return true;
        Debug.LogError($"scene {buildIndex} is not in the build list (0..{BuildList.Count - 1})");
        return false;
    }

    AsyncOperation? Prepare(int buildIndex)
    {
        if (!CheckIndex(buildIndex)) return null;
        var def = BuildList[buildIndex];
        var op = new AsyncOperation { buildIndex = buildIndex, target = new Scene(def.Name, buildIndex) };
        def.Describe(op.steps);
        return op;
    }

    void RunStep(AsyncOperation op)
    {
        var previous = SceneForNewObjects;
        SceneForNewObjects = op.target!;
        try { op.steps[op.stepsDone](); }
        catch (Exception e) { Fault(null, $"building scene '{op.target!.name}'", e); }
        finally { SceneForNewObjects = previous; }
        op.stepsDone++;
    }

    void RunLoads()
    {
        if (requestedLoad is { } index)
        {
            requestedLoad = null;
            LoadNow(index);
        }
        if (loads.Count == 0) return;
        var op = loads[0];
        buildWatch.Restart();
        while (op.stepsDone < op.steps.Count)
        {
            RunStep(op);
            if (buildWatch.Elapsed.TotalSeconds > AsyncBuildBudgetSeconds) break;
        }
        op.progress = op.steps.Count == 0 ? 0.9f : 0.9f * op.stepsDone / op.steps.Count;
        if (op.stepsDone < op.steps.Count || !op.allowSceneActivation) return;
        loads.RemoveAt(0);
        Activate(op);
        op.Complete();
    }

    void Activate(AsyncOperation op)
    {
        var scene = op.target!;
        var old = ActiveScene;
        foreach (var root in old.roots.ToArray()) DestroyNow(root);
        old.isLoaded = false;
        ActiveScene = scene;
        SceneForNewObjects = scene;
        scene.isLoaded = true;
        foreach (var go in scene.objects.ToArray())
        {
            go.awoken = true;
            if (!go.destroyed) SyncObject(go);
        }
        SweepLists();
        SceneManager.RaiseSceneLoaded(scene);
    }
}
