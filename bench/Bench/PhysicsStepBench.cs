/*
 * Times the physics step alone: after Setup, Step drives PhysicsWorld directly and never runs a
 * world frame. Step gives every body a new horizontal velocity and then advances the simulation,
 * so the bodies keep moving in and out of zones and against walls. The same method serves as the
 * 240-step warm-up, and angle keeps growing across all calls.
 */
using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;

namespace TowerSweep.Bench;

/// <summary>One physics step: 60 bodies sliding on the ground through 40 trigger volumes between 20 walls.</summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    World world = null!;
    PhysicsWorld physics = null!;
    readonly Rigidbody[] bodies = new Rigidbody[60];
    float angle;

    sealed class Zone : Component
    {
        /// <summary>
        /// Enters minus exits, which gives the trigger callbacks a small effect to carry out.
        /// </summary>
        public int inside;
        public override void OnTriggerEnter(Collider other) => inside++;
        public override void OnTriggerExit(Collider other) => inside--;
    }

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("zone " + i);
            // Integer division picks the row: zone 13 is in column 5, row 1, at x = 25, z = 5.
            go.transform.Position = new Vector3((i % 8) * 5f, 1f, (i / 8) * 5f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(3f, 2f, 3f);
            box.isTrigger = true;
            go.AddComponent<Zone>();
        }
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("wall " + i);
            go.transform.Position = new Vector3((i % 5) * 9f + 2.5f, 1f, (i / 5) * 6f + 2.5f);
            go.AddComponent<BoxCollider>().size = new Vector3(0.4f, 2f, 2f);
        }
        for (int i = 0; i < bodies.Length; i++)
        {
            var go = new GameObject("body " + i);
            // Spheres of radius 0.4 and boxes 0.8 high both have their underside at y = 0 when
            // centred at 0.4.
            go.transform.Position = new Vector3((i % 10) * 4f, 0.4f, (i / 10) * 4f);
            if (i % 2 == 0) go.AddComponent<SphereCollider>().radius = 0.4f;
            else go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.8f, 0.6f);
            bodies[i] = go.AddComponent<Rigidbody>();
        }
        physics = PhysicsWorld.Of(world);
        for (int i = 0; i < 240; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Retire();

    [Benchmark]
    public void Step()
    {
        angle += 0.02f;
        for (int i = 0; i < bodies.Length; i++)
        {
            float a = angle + i;
            // Each heading is one radian ahead of the previous body's and turns by 0.02 a step, a
            // full circle in about 314 steps. Y is carried over so that vertical motion stays with
            // the physics.
            bodies[i].velocity = new Vector3(MathF.Cos(a) * 3f, bodies[i].velocity.Y, MathF.Sin(a) * 3f);
        }
        physics.Step(Time.DefaultFixedDeltaTime);
    }
}
