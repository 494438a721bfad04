/*
 * Loads the floor scenes under different stored areas and checks the building, the street, the
 * enemies and the boss each one brings. Floors.Start stores the area before a scene goes up, and
 * each test then looks for named props or reads the wave system of the current GameManager. Most
 * tests also require an empty error log, so content that is missing but reported fails them too.
 */
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Tests.Content;

/// <summary>Every area plays the same four floor scenes; what the stored area decides is which building goes up and who waits in it.</summary>
public class AreaTests
{
    [Theory]
    [InlineData(0, 2, "Monitor Wall")]
    [InlineData(0, 5, "Company Sign")]
    [InlineData(1, 2, OfficeKit.TellerWindowName)]
    [InlineData(1, 5, OfficeKit.VaultDoorName)]
    [InlineData(2, 2, OfficeKit.BarShelfName)]
    [InlineData(2, 5, OfficeKit.PoolName)]
    public void The_first_and_the_top_floor_of_an_area_are_its_own_building(int area, int index, string prop)
    {
        // Each row is tried against every area, because the prop must be absent elsewhere as well
        // as present at home. "Monitor Wall" on scene 2, for example, must be found when area 0 is
        // played and not when any other is.
        for (int played = 0; played < AreaBuildings.Count; played++)
        {
            using var host = Floors.Start(index, area: played);
            Assert.True((played == area) == (host.Find(prop) is not null), $"'{prop}' on floor scene {index} of area {played}");
            Assert.Empty(host.Errors());
        }
    }

    [Theory]
    [InlineData(0, "News Building")]
    [InlineData(1, "Bank Tower")]
    [InlineData(2, "Hotel Tower")]
    public void Floor_1_of_an_area_is_walked_up_to_along_its_own_street(int area, string building)
    {
        using var host = Floors.Start(BuildIndex.FirstFloor, outside: true, area: area);
        host.Run(Floors.IntroSeconds);

        Assert.Equal("Follow the green markers", GameManager.Instance!.objectivePanelTxt!.text);
        // Only the area's own building may stand on the street; the other two names must find
        // nothing.
        foreach (var other in new[] { "News Building", "Bank Tower", "Hotel Tower" })
            Assert.Equal(other == building, host.Find(other) is not null);
        Assert.Empty(host.Errors());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_area_sends_more_enemies_up_a_floor_than_the_area_before(int index)
    {
        // Starting from 0 means that the first area has to send at least one enemy; each later
        // area must then beat the one before it.
        int before = 0;
        for (int area = 0; area < AreaBuildings.Count; area++)
        {
            using var host = Floors.Start(index, area: area);
            host.Run(Floors.IntroSeconds);
            var waves = GameManager.Instance!.npcWaveSystem!;
            Assert.True(waves.TotalNumberOfEnemies > before, $"area {area} sends {waves.TotalNumberOfEnemies} enemies to floor scene {index}, the area before {before}");
            // The totals count what was planned, so this makes sure that no wave entry was passed
            // over when spawning.
            Assert.Equal(0, waves.SkippedEntries);
            Assert.NotEmpty(host.FindAllWithTag(KitTags.Enemy));
            Assert.Empty(host.Errors());
            before = waves.TotalNumberOfEnemies;
        }
    }

    [Fact]
    public void Retuning_a_news_building_floor_carries_over_a_grade_tougher_to_the_bank_behind_the_bank_s_own_enemies()
    {
        using var host = Floors.Start(BuildIndex.FirstFloor);
        var news = Resources.Load<WaveGenerator>(SessionContent.WavesPath(AreaBuildings.NewsBuilding, 1))!;
        // The entry is changed in place on the loaded resource, and the bank floor loaded further
        // down has to pick the change up from there.
        var retuned = news.npcWavetype[0].nPCCharacteristics[0];
        retuned.enemies = new AssetReference(EnemyTemplates.AddressOf(NPCType.Npc4));
        retuned.nPCTypes = NPCType.Npc4;
        retuned.nPCSkillScore = NPCSkillScore.score1;

        // Both values are static and must be set before the scene is loaded again, so that floor 1
        // comes up as the bank with the player already inside.
        PrefsManager.currentAreaNumber = AreaBuildings.BankTower;
        GameManager.hasEntererdBuilding = true;
        host.World.LoadNow(BuildIndex.FirstFloor);

        var bank = GameManager.Instance!.npcWaveSystem!.waveGenerator!.npcWavetype[0].nPCCharacteristics;
        // The bank's own extra enemies come first in the wave, so the news building's entry 0
        // moves to index own. With two extras, for example, it would be bank[2].
        int own = Resources.Load<AreaWaves>(SessionContent.WavesPath(AreaBuildings.BankTower, 1))!.extra[0].Count;
        Assert.Equal(news.npcWavetype[0].nPCCharacteristics.Count + own, bank.Count);
        Assert.Equal(NPCType.Npc4, bank[own].nPCTypes);
        // One grade tougher: the score1 set above arrives as score2.
        Assert.Equal(NPCSkillScore.score2, bank[own].nPCSkillScore);
        Assert.Empty(host.Errors());
    }

    [Theory]
    [MemberData(nameof(Floors.Areas), MemberType = typeof(Floors))]
    public void The_top_floor_of_every_area_ends_with_the_boss_in_its_last_wave(int area)
    {
        using var host = Floors.Start(BuildIndex.LastFloor, area: area);
        host.Run(Floors.IntroSeconds);
        var waves = GameManager.Instance!.npcWaveSystem!;
        int last = waves.waveGenerator!.npcWavetype.Count - 1;
        // Each pass checks that the boss is not there yet, shoots every enemy present and waits
        // 5.5 seconds for the next wave to arrive.
        while (waves.waveCounter < last)
        {
            Assert.DoesNotContain(host.FindAllWithTag(KitTags.Enemy), e => e.Name == CharacterLooks.Boss.name);
            foreach (var enemy in host.FindAllWithTag(KitTags.Enemy)) WaveFloor.Shoot(enemy);
            host.Run(5.5);
        }

        var boss = Assert.Single(host.FindAllWithTag(KitTags.Enemy), e => e.Name == CharacterLooks.Boss.name);
        Assert.Equal(NPCType.Boss, boss.GetComponent<NPCHandler>()!.nPCSkillType!.nPCType);
        Assert.Empty(host.Errors());
    }

    /// <summary>
    /// Stored areas are held to the valid range: 99 ends up as the last area, 2, and -5 as the
    /// first, 0.
    /// </summary>
    [Theory]
    [InlineData(99, 2, OfficeKit.PoolName)]
    [InlineData(-5, 0, "Company Sign")]
    public void A_stored_area_out_of_range_puts_up_the_nearest_building_and_says_so_once(int stored, int nearest, string prop)
    {
        using var host = Floors.Start(BuildIndex.LastFloor, area: stored);
        host.Run(Floors.IntroSeconds);

        Assert.NotNull(host.Find(prop));
        // Single fails on a second message as well as on none, so the warning may not be repeated
        // while the floor runs on.
        var said = Assert.Single(host.Log, l => l.Contains("\"CurrentAreaNumber\""));
        Assert.Contains($"is {stored}", said);
        Assert.Contains($"area {nearest}", said);
        // The correction applies only to what is built; the stored number itself stays as it was.
        Assert.Equal(stored, host.Prefs.GetInt("CurrentAreaNumber"));
        Assert.Empty(host.Errors());
    }
}
