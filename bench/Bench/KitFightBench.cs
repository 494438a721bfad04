using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Playground;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Bench;

/// <summary>
/// One frame of the kit playground with armed AI characters fighting (<see cref="Size"/>: enemies against the companion
/// and its allies), tough enough to keep fighting, plus four fallen ragdolls: AI, motors, shots,
/// hit reactions and bodies. Warmed up first, so the projectile pool has grown to its working size.
/// </summary>
[MemoryDiagnoser]
public class KitFightBench
{
    World world = null!;

    /// <summary>Enemies against the companion and its allies: the sizes the fight has to scale to.</summary>
    [ParamsSource(nameof(Sizes))]
    public (int Enemies, int Allies) Size { get; set; } = (12, 11);

    public static IEnumerable<(int Enemies, int Allies)> Sizes => [(12, 11), (48, 11), (96, 11), (192, 11), (96, 95)];

    [GlobalSetup]
    public void Setup()
    {
        ClassState.Reset(typeof(World).Assembly, typeof(KitInfo).Assembly);
        KitInfo.Register();
        world = new World([new KitPlayground(Size.Enemies, Size.Allies) { Toughness = 1_000_000 }]);
        AudioSystem.Of(world).Backend = new SilentAudioBackend();
        world.LoadNow(0);
        for (int i = 0; i < 4; i++)
        {
            var fallen = CharacterBuilder.Enemy(CharacterLooks.Grunts[i]);
            fallen.transform.Position = new Vector3(-12f + i * 1.5f, 0f, 0f);
            fallen.GetComponent<Health>()!.Kill(new Damage(1f, null, fallen.transform.Position + Vector3.UnitY, Vector3.UnitX));
        }
        for (int i = 0; i < 60 * 20; i++) Frame();
        if (ProjectilePool.Of(world).All.Count == 0) throw new InvalidOperationException("nobody fired during the warm-up");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Retire();

    [Benchmark]
    public void Frame() => world.Frame(1.0 / 60.0);
}
