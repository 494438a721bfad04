using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Bench;

/// <summary>One engine frame whose draw stage runs the view test over 600 renderers, a third of them out of view and moving.</summary>
[MemoryDiagnoser]
public class VisibilityBench
{
    World world = null!;

    sealed class Drifter : Component
    {
        public override void Update() => transform.Position = new Vector3(MathF.Sin(Time.time) * 30f, 0, 10);
    }

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
        for (int i = 0; i < 600; i++)
        {
            var go = new GameObject("shape " + i);
            go.transform.Position = new Vector3(i % 20 - 10, 0, 5 + i / 20);
            go.AddComponent<MeshRenderer>();
            if (i % 3 == 0) go.AddComponent<Drifter>();
        }
        for (int i = 0; i < 120; i++) world.Frame(1.0 / 60.0);
    }

    [Benchmark]
    public void Frame() => world.Frame(1.0 / 60.0);
}
