using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Bench;

/// <summary>
/// A frame of floor 2 with its game manager and display while the kill objective panel cycles (slide in,
/// stay, slide out, wait) for as long as enemies remain, and with the clock slowed after a death now and then.
/// </summary>
[MemoryDiagnoser]
public class SessionFrameBench
{
    GameLoop loop = null!;
    GameManager game = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = 3 });
        PrefsManager.GamplayTutorialFirstTime = 1;
        using (loop.World.BeginBuild())
        {
            game = new GameObject("Game Manager").AddComponent<GameManager>();
            var canvas = new GameObject("HUD").AddComponent<Canvas>();
            game.killenemyObjectivePanel = RectTransform.Create("Kill Objective Panel", canvas.transform);
            game.killenemyObjectivePanelTxt = new GameObject("Kill Objective Text", game.killenemyObjectivePanel.transform).AddComponent<Text>();
            game.numberofEnemiesTxt = new GameObject("Kill Counter", canvas.transform).AddComponent<Text>();
            game.npcWaveSystem = new GameObject("NPC Wave System").AddComponent<NPCWaveSystem>();
            // One enemy in a wave that never comes keeps the floor unfinished without spawning anyone.
            var later = new NPCWaveType();
            later.nPCCharacteristics.Add(new NPCsCharacteristics { enemies = new AssetReference("Never Spawned"), nPCTypes = NPCType.Npc1 });
            game.npcWaveSystem.waveGenerator = new WaveGenerator { npcWavetype = { new NPCWaveType(), later } };
            game.npcWaveSystem.spawnPoints.Add(new SpawnPoints());
            game.npcWaveSystem.spawnPoints.Add(new SpawnPoints { waveSpawnPoints = { game.transform } });
        }
        loop.Frame(1.0 / 60.0);
        game.SetEnemyKillObjectivePanelActiveState();
        for (int i = 0; i < 60 * 15; i++) loop.Frame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void PanelCyclingFrame() => loop.Frame(1.0 / 60.0);

    [Benchmark]
    public void SlowMotionFrame()
    {
        if (++frame % 120 == 0) game.SlowMowEffet(true);
        loop.Frame(1.0 / 60.0);
    }
}
