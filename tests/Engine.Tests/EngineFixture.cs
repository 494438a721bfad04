using TowerSweep.Engine.Hosting;

namespace TowerSweep.Engine.Tests;

/// <summary>A fresh world stepped at 60 frames a second, with exceptions thrown at the test.</summary>
public abstract class EngineFixture : IDisposable
{
    readonly HeadlessRunner runner;
    protected readonly World world;
    protected readonly List<string> log;

    protected EngineFixture(IEnumerable<SceneDefinition>? scenes = null)
    {
        runner = new HeadlessRunner(() => new World(scenes) { ExceptionPolicy = ExceptionPolicy.Rethrow });
        world = runner.World;
        log = runner.Log;
    }

    protected void Step(int frames = 1) => runner.Step(frames);

    protected void Run(double seconds) => runner.Run(seconds);

    public void Dispose() => runner.Dispose();
}

/// <summary>Records every lifecycle call of its instances, in order, into a shared list.</summary>
public sealed class Recorder : Component
{
    public List<string>? calls;
    public string label = "";

    void Note(string what) => calls?.Add($"{label}.{what}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void OnDisable() => Note("OnDisable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDestroy() => Note("OnDestroy");
}
