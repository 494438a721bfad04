namespace TowerSweep.Engine;

/// <summary>
/// The loaded scenes and the loads against the build list. A load prepares an empty scene, runs the
/// scene's build steps into it (all at once, or a few a frame when asynchronous: a count, not a time budget,
/// so the frame a load ends on does not hang on the machine's speed and replays stay in step), then
/// activates it, asynchronously on a frame after the last step: the old scene goes, the new one wakes, and
/// <see cref="SceneManager.sceneLoaded"/> is raised.
/// </summary>
internal sealed class SceneLoader
{
    const int AsyncStepsPerFrame = 3;

    readonly World world;
    readonly List<AsyncOperation> loads = new();
    int? requestedLoad;

    public SceneLoader(World world, IEnumerable<SceneDefinition>? buildList)
    {
        this.world = world;
        BuildList = buildList?.ToList() ?? new List<SceneDefinition>();
        ActiveScene = new Scene("Untitled", -1) { isLoaded = true };
        SceneForNewObjects = ActiveScene;
    }

    public IReadOnlyList<SceneDefinition> BuildList { get; }
    public Scene ActiveScene { get; private set; }
    public Scene DontDestroyScene { get; } = new("DontDestroyOnLoad", -1) { isLoaded = true };

    /// <summary>Where objects created without a parent go: the active scene, or the one a load is building.</summary>
    public Scene SceneForNewObjects { get; private set; }

    public IEnumerable<Scene> LiveScenes()
    {
        yield return ActiveScene;
        yield return DontDestroyScene;
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        if (ReferenceEquals(root.scene, DontDestroyScene)) return;
        root.scene.RemoveRoot(root);
        MoveToScene(root, DontDestroyScene);
        DontDestroyScene.AddRoot(root);
    }

    public void MoveToScene(GameObject go, Scene scene)
    {
        go.scene.Unregister(go);
        go.scene = scene;
        scene.Register(go);
        foreach (var child in go.transform.Children) MoveToScene(child.gameObject, scene);
    }

    public void LoadNow(int buildIndex)
    {
        var op = Prepare(buildIndex);
        if (op is null) return;
        while (op.stepsDone < op.steps.Count) RunStep(op);
        Activate(op);
    }

    public void RequestLoad(int buildIndex)
    {
        if (CheckIndex(buildIndex)) requestedLoad = buildIndex;
    }

    public AsyncOperation LoadAsync(int buildIndex)
    {
        var op = Prepare(buildIndex) ?? new AsyncOperation();
        if (op.target is null) op.Complete();
        else loads.Add(op);
        return op;
    }

    /// <summary>The end-of-frame part: a requested load happens now; the first asynchronous one builds on, and activates once done and allowed.</summary>
    public void RunLoads()
    {
        if (requestedLoad is { } index)
        {
            requestedLoad = null;
            LoadNow(index);
        }
        if (loads.Count == 0) return;
        var op = loads[0];
        if (op.stepsDone < op.steps.Count)
        {
            // Waking the whole scene costs as much as a frame's steps, so activation gets a frame of its own.
            for (int i = 0; i < AsyncStepsPerFrame && op.stepsDone < op.steps.Count; i++) RunStep(op);
            op.progress = 0.9f * op.stepsDone / op.steps.Count;
            return;
        }
        op.progress = 0.9f;
        if (!op.allowSceneActivation) return;
        loads.RemoveAt(0);
        Activate(op);
        op.Complete();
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
        catch (Exception e) { world.Fault(null, $"building scene '{op.target!.name}'", e); }
        finally { SceneForNewObjects = previous; }
        op.stepsDone++;
    }

    void Activate(AsyncOperation op)
    {
        var scene = op.target!;
        var old = ActiveScene;
        foreach (var root in old.roots.ToArray()) world.Lifecycle.DestroyNow(root);
        old.isLoaded = false;
        ActiveScene = scene;
        SceneForNewObjects = scene;
        scene.isLoaded = true;
        world.Lifecycle.Wake(scene.objects.ToArray());
        world.Lifecycle.SweepLists();
        SceneManager.RaiseSceneLoaded(scene);
    }
}
