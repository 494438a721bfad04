using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Bench;

/// <summary>
/// The newsroom floor in a running fight: twelve armed enemies on the floor's spawn points, the companion
/// and the player, all unkillable so the fight never ends, timed one headless frame at a time.
/// </summary>
[MemoryDiagnoser]
public class FloorFightBench
{
    const int NewsroomFloor = 3;
    const int Enemies = 12;
    GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = NewsroomFloor });
        PrefsManager.GamplayTutorialFirstTime = 1;
        Run(8);

        var world = loop.World;
        var waves = world.FindObject<NPCWaveSystem>() ?? throw new InvalidOperationException("the floor has no wave spawner");
        var address = EnemyTemplates.AddressOf(NPCType.Npc1);
        var points = waves.spawnPoints.SelectMany(s => s.waveSpawnPoints).Where(p => p is not null).ToList();
        for (int i = world.FindAllWithTag(KitTags.Enemy).Count, p = 0; i < Enemies && p < points.Count; i++, p++)
        {
            var handle = AssetCatalog.Of(world).InstantiateAsync(address, points[p]);
            handle.WaitForCompletion();
            var enemy = handle.Result ?? throw new InvalidOperationException($"'{address}' did not build");
            enemy.GetComponent<NPCHandler>()?.LoadNPCData(NPCType.Npc1, NPCSkillScore.score1, new AssetReference(address));
            enemy.GetComponent<AIController>()?.StartAI();
        }
        foreach (var health in world.FindObjects<Health>()) health.isImmortal = true;
        Run(10);
        int fighting = world.FindAllWithTag(KitTags.Enemy).Count;
        if (fighting < Enemies) throw new InvalidOperationException($"only {fighting} enemies on the floor");
    }

    void Run(double seconds)
    {
        for (int i = 0; i < seconds * 60; i++) loop.Frame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void FightingFrame() => loop.Frame(1.0 / 60.0);
}
