using TowerSweep.Engine;

namespace TowerSweep.Engine.Tests;

/// <summary>A fresh world stepped at 60 frames a second, with exceptions thrown at the test.</summary>
public abstract class EngineFixture : IDisposable
{
    protected readonly World world;
    protected readonly List<string> log = new();

    protected EngineFixture(IEnumerable<SceneDefinition>? scenes = null)
    {
        World.Current?.Retire();
        ClassState.Reset(typeof(World).Assembly);
        Debug.Sink = log.Add;
        world = new World(scenes) { ExceptionPolicy = ExceptionPolicy.Rethrow };
    }

    protected void Step(int frames = 1, double frameTime = 1.0 / 60.0)
    {
        for (int i = 0; i < frames; i++) world.Frame(frameTime);
    }

    protected void Run(double seconds) => Step((int)Math.Ceiling(seconds * 60 - 1e-9));

    public void Dispose() => world.Retire();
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
