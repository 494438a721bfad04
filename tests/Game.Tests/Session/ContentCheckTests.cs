/*
 * Checks the shipped content of floors 1 to 4 in two ways. The first test places each floor's
 * waves without stepping the game and inspects what they refer to: entries, skill tables, gun
 * resources and character addresses. The second plays one floor per case in a bare scene, shooting
 * all the enemies present in each round and following the wave counter up to the last wave. Both
 * need a started GameHost before WaveSpawnerPlacement.Place is called, and both end by requiring
 * that no log line starts with "error".
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Session;

public class ContentCheckTests
{
    public static TheoryData<int> Floors => [1, 2, 3, 4];

    [Fact]
    public void Every_shipped_floor_has_playable_entries_and_its_skill_tables_guns_and_rescue_zone()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.FirstFloor });
        var catalog = AssetCatalog.Current;
        // Carried from floor to floor, so a floor may equal the one below but not have fewer
        // enemies; zero lets floor 1 pass with any total.
        int previousEnemies = 0;
        for (int floor = 1; floor <= 4; floor++)
        {
            var waves = WaveSpawnerPlacement.Place(AreaBuildings.NewsBuilding, floor);
            Assert.NotNull(waves);
            Assert.Equal(0, waves.SkippedEntries);
            var generator = waves.waveGenerator!;
            var all = generator.npcWavetype.SelectMany(w => w.nPCCharacteristics).ToList();
            var last = generator.npcWavetype[^1].nPCCharacteristics;

            Assert.True(generator.npcWavetype.Count >= 3, $"floor {floor} has {generator.npcWavetype.Count} waves");
            // Hostages are left out, so a wave of four enemies and two hostages counts as 4.
            Assert.All(generator.npcWavetype, w => Assert.InRange(w.nPCCharacteristics.Count(e => e.nPCTypes != NPCType.Hostage), 3, 6));
            Assert.InRange(waves.TotalHostages, 2, 3);
            // A hostage before the last wave would hold its wave back, and the rescue zone comes with the third.
            Assert.All(generator.npcWavetype.SkipLast(1), w => Assert.DoesNotContain(w.nPCCharacteristics, e => e.nPCTypes == NPCType.Hostage));
            Assert.True(waves.TotalNumberOfEnemies >= previousEnemies, $"floor {floor} is smaller than the one below");
            previousEnemies = waves.TotalNumberOfEnemies;
            if (floor == 4) Assert.Equal(NPCType.Boss, last[^1].nPCTypes);

            foreach (var type in all.Where(e => e.nPCTypes != NPCType.Hostage).Select(e => e.nPCTypes).Distinct())
            {
                var table = Resources.Load<NPCSkillScoreType>(WaveEntryCheck.SkillTablePrefix + type)!;
                Assert.Equal(type, table.nPCType);
                // One usable row per score is enough. Health must reach 1 because it is cut to a
                // whole number when applied, and 0.9 would become 0.
                for (int score = (int)NPCSkillScore.score1; score <= (int)NPCSkillScore.score4; score++)
                    Assert.Contains(table.skillScore, s => s.skillNo == score && s.fsmBehaviour is not null && s.health >= 1f);
            }
            foreach (var address in all.Select(e => e.enemies!.Address).Distinct())
            {
                var character = catalog.InstantiateAsync(address).WaitForCompletion()!;
                if (character.GetComponent<NPCHandler>() is { } handler)
                    Assert.All(handler.enemyGunsName, gun => Assert.True(catalog.HasResource(NPCHandler.GunsPrefix + gun), $"no gun resource '{gun}'"));
                else
                    Assert.NotNull(character.GetComponent<HostageManager>());
                EngineObject.Destroy(character);
            }
        }
        Assert.True(catalog.HasAddress(RescueZoneTemplate.Address));
        Assert.DoesNotContain(host.Log, l => l.StartsWith("error"));
    }

    [Theory]
    [MemberData(nameof(Floors))]
    public void Every_shipped_floor_is_cleared_wave_by_wave_with_the_rescue_zone_at_the_third(int floor)
    {
        // Scene indexes run one ahead of floor numbers, so floor 1 starts scene 2.
        using var host = GameHost.Start(new GameHostOptions { StartScene = floor + 1, Scenes = BareFloors.Scenes });
        var waves = WaveSpawnerPlacement.Place(AreaBuildings.NewsBuilding, floor)!;
        int lastWave = waves.waveGenerator!.npcWavetype.Count - 1;
        host.Step(2);
        while (host.FindAllWithTag(KitTags.Enemy) is { Count: > 0 } enemies)
        {
            // Read before the shots, because the kills move the counter on.
            int wave = waves.waveCounter;
            // The counter starts at zero, so 2 is the third wave.
            Assert.Equal(wave >= 2, host.Find(RescueZoneTemplate.Address) is not null);
            foreach (var enemy in enemies) WaveFloor.Shoot(enemy);
            // Runs past the 5 s after which dead enemies are released, so this wave's bodies are
            // gone before the next search by tag.
            host.Run(5.5);
            // With four waves lastWave is 3: clearing wave 2 expects 3, and clearing wave 3 still
            // expects 3.
            Assert.Equal(Math.Min(wave + 1, lastWave), waves.waveCounter);
        }
        // The hostages keep the last wave open: it was never meant to move on.
        Assert.Equal(lastWave, waves.waveCounter);
        Assert.Equal(waves.TotalNumberOfEnemies, waves.KillEnemyCounter);
        Assert.Equal(waves.TotalHostages, host.FindObjects<HostageManager>().Count);
        Assert.NotNull(host.Find(RescueZoneTemplate.Address));
        Assert.DoesNotContain(host.Log, l => l.StartsWith("error"));
    }
}
