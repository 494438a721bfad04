using TowerSweep.Engine.Routines;

namespace TowerSweep.Engine;

/// <summary>
/// The running engine and its frame order. One world per run; the order is written only here, so the
/// window and the headless host share it. The component lifecycle, the scene loader and the object
/// queries each live in a type of their own; the world runs them at their points of the frame.
/// </summary>
public sealed class World
{
    const int MaxFixedStepsPerFrame = 8;

    public static World? Current { get; private set; }

    readonly List<Action>[] stages;
    readonly Dictionary<Type, object> services = new();
    readonly ObjectQueries queries;
    double fixedAccumulator;
    bool quitDone;

    public World(IEnumerable<SceneDefinition>? buildList = null)
    {
        stages = new List<Action>[Enum.GetValues<FrameStage>().Length];
        for (int i = 0; i < stages.Length; i++) stages[i] = new List<Action>();
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Lifecycle = new ComponentLifecycle(this);
        Scenes = new SceneLoader(this, buildList);
        queries = new ObjectQueries(Scenes);
        Current = this;
    }

    public static World Require() =>
        Current ?? throw new InvalidOperationException("no engine world is running; start one with new World() or the game host");

    public IReadOnlyList<SceneDefinition> BuildList => Scenes.BuildList;
    public Scene ActiveScene => Scenes.ActiveScene;
    public Scene DontDestroyScene => Scenes.DontDestroyScene;
    public RoutineScheduler Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }
    public ExceptionPolicy ExceptionPolicy { get; set; } = ExceptionPolicy.Log;
    public bool QuitRequested { get; private set; }
    internal ComponentLifecycle Lifecycle { get; }
    internal SceneLoader Scenes { get; }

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

    /// <summary>
    /// Objects created inside the scope wait for its end, then wake in creation order,
    /// so builders can set fields before Awake and OnEnable see them.
    /// </summary>
    public BuildScope BeginBuild() => Lifecycle.BeginBuild();

    /// <summary>Destroys at once: OnDisable, then OnDestroy, children before their parent is gone.</summary>
    public void DestroyNow(EngineObject target) => Lifecycle.DestroyNow(target);

    /// <summary>Loads a scene from the build list right now, replacing the active one.</summary>
    public void LoadNow(int buildIndex) => Scenes.LoadNow(buildIndex);

    /// <summary>The first active object with this name in the loaded scenes, or null.</summary>
    public GameObject? Find(string name) => queries.Find(name);
    public GameObject? FindWithTag(string tag) => queries.FindWithTag(tag);
    public List<GameObject> FindAllWithTag(string tag) => queries.FindAllWithTag(tag);
    public T? FindObject<T>(bool includeInactive = false) where T : class => queries.FindObject<T>(includeInactive);
    public List<T> FindObjects<T>(bool includeInactive = false) where T : class => queries.FindObjects<T>(includeInactive);

    public void Frame(double realFrameSeconds)
    {
        Time.Advance(realFrameSeconds);
        RunStage(FrameStage.Input);
        Lifecycle.RunStarts();
        RunFixedSteps();
        RunUpdates(Lifecycle.Updaters, UpdatePhase.Update);
        Routines.RunFrameWaits();
        DelayedCalls.Run();
        RunStage(FrameStage.Animation);
        RunUpdates(Lifecycle.LateUpdaters, UpdatePhase.LateUpdate);
        RunStage(FrameStage.Tweens);
        RunStage(FrameStage.Draw);
        Routines.RunEndOfFrame();
        Lifecycle.RunDestroys();
        RunStage(FrameStage.Completions);
        Scenes.RunLoads();
        RunStage(FrameStage.Flush);
    }

    /// <summary>Runs the quit callback once on every live component, then flushes.</summary>
    public void Quit()
    {
        if (quitDone) return;
        quitDone = true;
        QuitRequested = true;
        foreach (var scene in Scenes.LiveScenes())
            foreach (var go in scene.objects.ToArray())
                ComponentCalls.Each(this, go, static c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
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

    void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        int steps = 0;
        float step = Time.fixedDeltaTime > 1e-5f ? Time.fixedDeltaTime : Time.DefaultFixedDeltaTime;
        while (fixedAccumulator >= step - 1e-7)
        {
            fixedAccumulator -= step;
            if (++steps > MaxFixedStepsPerFrame) { fixedAccumulator = 0; break; }
            RunUpdates(Lifecycle.FixedUpdaters, UpdatePhase.FixedUpdate);
            RunStage(FrameStage.Physics);
        }
    }

    void RunUpdates(List<Component> list, UpdatePhase phase)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.live) continue;
            try
            {
                switch (phase)
                {
                    case UpdatePhase.Update: c.Update(); break;
                    case UpdatePhase.LateUpdate: c.LateUpdate(); break;
                    default: c.FixedUpdate(); break;
                }
            }
            catch (Exception e) { Fault(c, phase.ToString(), e); }
        }
    }
}
