/*
 * Measures the frame loop's own overhead, using components and routines that do no work. Setup
 * fills the world and runs 120 frames, so starting the routines stays out of the timed Frame
 * calls.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Routines;

namespace TowerSweep.Bench;

/// <summary>One engine frame: 2,000 components with an empty Update and 200 running routines.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    World world = null!;

    sealed class Ticker : Component
    {
        public override void Update() { }
    }

    sealed class Waiter : Component
    {
        public bool seconds;
        /// <summary>
        /// Reused for every yield, so the wait itself allocates nothing per turn; 0.05 s is about
        /// three frames at 60 per second.
        /// </summary>
        readonly WaitForSeconds wait = new(0.05f);

        /// <summary>
        /// Reads the flag in Start rather than Awake, since Setup assigns it after AddComponent
        /// returns.
        /// </summary>
        public override void Start() => StartCoroutine(seconds ? WaitSeconds() : WaitFrames());

        IEnumerator WaitSeconds()
        {
            while (true) yield return wait;
        }

        IEnumerator WaitFrames()
        {
            while (true) yield return null;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        for (int i = 0; i < 2000; i++) new GameObject("ticker " + i).AddComponent<Ticker>();
        for (int i = 0; i < 200; i++) new GameObject("waiter " + i).AddComponent<Waiter>().seconds = i % 2 == 0;
        for (int i = 0; i < 120; i++) world.Frame(1.0 / 60.0);
    }

    [Benchmark]
    public void Frame() => world.Frame(1.0 / 60.0);
}
