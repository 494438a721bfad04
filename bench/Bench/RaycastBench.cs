/*
 * Compares two queries along the same ray, Raycast for a single hit and RaycastAll filling a
 * reused buffer, over a fixed scatter of colliders. The seeded Random makes the scene identical on
 * every run, so results can be compared. Setup runs one frame before any query is timed.
 */
using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit;

namespace TowerSweep.Bench;

/// <summary>One aim ray across a floor of 300 colliders (boxes, spheres, capsules, some triggers, several layers).</summary>
[MemoryDiagnoser]
public class RaycastBench
{
    World world = null!;
    readonly RaycastHit[] hits = new RaycastHit[16];
    /// <summary>
    /// Lets through two of the four layers that Setup deals out in turn, so 150 of the 300
    /// colliders can be hit.
    /// </summary>
    readonly int mask = Layers.Mask(Layers.Default, KitLayers.Enemy);

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        var random = new Random(7);
        int[] layers = { Layers.Default, KitLayers.Enemy, KitLayers.Player, KitLayers.Cover };
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("c" + i) { layer = layers[i % layers.Length] };
            go.transform.Position = new Vector3((i % 20) * 4f + (float)random.NextDouble(), (float)random.NextDouble() * 2f, (i / 20) * 4f);
            go.transform.Rotation = MathX.Euler(0, (float)random.NextDouble() * 90f, 0);
            Collider c = (i % 3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            c.isTrigger = i % 10 == 0;
        }
        world.Frame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Retire();

    /// <summary>
    /// The ray crosses the grid nearly corner to corner: from x = -2 to 76 it moves z from 1.3 to
    /// 55.9, and the last collider stands near x = 76, z = 56. That is about 95 units, within the
    /// 120 limit.
    /// </summary>
    [Benchmark]
    public bool Raycast() => PhysicsQuery.Raycast(new Vector3(-2f, 1f, 1.3f), new Vector3(1f, 0f, 0.7f), out _, 120f, mask);

    [Benchmark]
    public int RaycastAll() => PhysicsQuery.RaycastAll(new Vector3(-2f, 1f, 1.3f), new Vector3(1f, 0f, 0.7f), hits, 120f, mask);
}
