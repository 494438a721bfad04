/*
 * Plays enemy waves on small test floors and checks the counters, the spawned characters and the
 * rescue zone that follow. WaveFloor builds each floor from strings such as "EEEH", one letter per
 * character: E adds to the enemy total, H to the hostage total. Characters are requested first and
 * stand in the scene only after Settle, so tests call it before they kill or count. Kills and
 * entries into a wave zone then raise the wave system's counters, and a wave that has counted
 * enough brings the next one.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Session;

public class WaveTests
{
    [Fact]
    public void Waves_of_3_and_4_the_third_death_brings_wave_1_and_its_fourth_death_the_rescue_zone()
    {
        using var floor = WaveFloor.Start("EEE", "EEEE");
        // The parent is turned by 0.5 radians and doubled in size, so the last checks can tell a
        // zone that keeps its own rotation from one that takes over its parent's.
        floor.zonePoint.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        floor.zonePoint.LocalScale = new Vector3(2f, 2f, 2f);
        Assert.Equal(7, floor.waves.TotalNumberOfEnemies);
        // The total of 7 is known from the wave data before a single enemy has been spawned.
        Assert.Empty(floor.Enemies);
        floor.Settle();
        Assert.Equal(3, floor.Enemies.Count);
        Assert.All(floor.Enemies, e => Assert.StartsWith("Wave 0 Point", e.transform.parent!.name));

        floor.Kill(2);
        Assert.Single(floor.Enemies);
        floor.Kill(1);
        Assert.Equal(1, floor.waves.waveCounter);
        Assert.Equal(4, floor.Enemies.Count);
        Assert.All(floor.Enemies, e => Assert.StartsWith("Wave 1 Point", e.transform.parent!.name));
        // This is a running sum over the waves begun so far, 3 + 4 = 7, not the size of wave 1.
        Assert.Equal(7, floor.waves.enemyWaveCurrentlyInProgress);
        Assert.Null(floor.Zone);

        // Finishing the last wave still moves waveCounter on, to 2, one past the last wave's
        // index.
        floor.Kill(4);
        Assert.Equal(2, floor.waves.waveCounter);
        Assert.Equal(2, NPCWaveSystem.WaveSpawnedCounter);
        Assert.Equal(7, floor.waves.KillEnemyCounter);
        Assert.Empty(floor.Enemies);
        var zone = Assert.IsType<GameObject>(floor.Zone).transform;
        Assert.Same(floor.zonePoint, zone.parent);
        Assert.Equal(new Vector3(0f, -0.51f, 0f), zone.LocalPosition);
        Assert.Equal(Vector3.One, zone.LocalScale);
        // A dot product near 1 means the same orientation, with room for rounding. The parent's
        // turn of 0.5 radians would give cos(0.25), about 0.969, and fail.
        Assert.True(Quaternion.Dot(Quaternion.Identity, zone.Rotation) > 0.9999f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_rescue_zone_comes_as_the_third_wave_starts_and_never_on_a_single_wave_floor(int waveCount)
    {
        using var floor = WaveFloor.Start(Enumerable.Repeat("EE", waveCount).ToArray());
        floor.Settle();
        for (int wave = 1; wave <= waveCount; wave++)
        {
            floor.Kill(2);
            Assert.Equal(wave, floor.waves.waveCounter);
            // The zone depends on waveCounter reaching 2, not on a third wave existing: with two
            // waves it comes as the last one ends, with three as wave index 2 starts.
            Assert.Equal(wave >= 2, floor.Zone is not null);
            Assert.Equal(wave < waveCount ? 2 : 0, floor.Enemies.Count);
        }
        // With three waves the counter goes on to 3, and that must not bring a second zone.
        Assert.Equal(waveCount >= 2 ? 1 : 0, floor.host.FindObjects<HostageRescueZoneTrigger>().Count);
    }

    [Fact]
    public void Totals_leave_hostages_out_of_the_enemies()
    {
        using var floor = WaveFloor.Start("EEEH", "EEE", "EH");
        // Enemies are 3 + 3 + 1 = 7 and hostages 1 + 0 + 1 = 2; the generator must hold the same
        // sums.
        Assert.Equal(7, floor.waves.TotalNumberOfEnemies);
        Assert.Equal(2, floor.waves.TotalHostages);
        Assert.Equal(7, floor.waves.waveGenerator!.totalNumberOfEnemies);
        Assert.Equal(2, floor.waves.waveGenerator.totalNumberofHostages);
    }

    [Fact]
    public void A_wave_zone_entered_mid_wave_lets_the_wave_count_every_character_requested_so_far()
    {
        using var floor = WaveFloor.Start("EEE", "EEEE", "EE");
        var zone = WaveZone(WaveNumber.Wave2, at: new Vector3(0f, 0f, -20f));
        floor.Settle();
        floor.Kill(1);

        floor.MovePlayer(zone.transform.Position);
        Assert.True(floor.game.SpawnWaveOnTrigger);
        // Entering the zone counts like a death: one kill plus one entry makes 2 of the 3 that
        // wave 0 needs.
        Assert.Equal(2, floor.waves.counter);
        Assert.Equal(0, floor.waves.waveCounter);
        Assert.Equal(2, floor.Enemies.Count);

        // The second kill brings the count to 3, so wave 1 starts while one enemy of wave 0 still
        // lives: 1 + 4 = 5 enemies.
        floor.Kill(1);
        Assert.Equal(1, floor.waves.waveCounter);
        Assert.False(floor.game.SpawnWaveOnTrigger);
        Assert.Equal(5, floor.Enemies.Count);

        // The last of wave 0 counts towards wave 1.
        floor.Kill(1);
        Assert.Equal(1, floor.waves.counter);
    }

    [Fact]
    public void A_hostage_holds_its_wave_until_an_unused_wave_zone_stands_in_for_it()
    {
        using var floor = WaveFloor.Start("EEE", "EEEEH", "EE");
        var zone = WaveZone(WaveNumber.Wave3, at: new Vector3(0f, 0f, -20f));
        floor.Settle();
        floor.Kill(3);
        floor.Kill(4);
        // Wave 1 has five characters and only four can be killed here, so the living hostage
        // leaves it one short.
        Assert.Equal(1, floor.waves.waveCounter);
        Assert.Single(floor.Hostages);

        floor.MovePlayer(zone.transform.Position);
        Assert.Equal(2, floor.waves.waveCounter);
        Assert.Equal(2, floor.Enemies.Count);
        Assert.NotNull(floor.Zone);
        // The zone entry itself completed the wave here, and the flag is still up afterwards; in
        // the mid-wave case it was a later kill that took it down.
        Assert.True(floor.game.SpawnWaveOnTrigger);
    }

    [Theory]
    [InlineData(WaveNumber.Wave2, 1, "Player", true)]
    [InlineData(WaveNumber.Wave3, 1, "Player", true)]
    [InlineData((WaveNumber)1, 1, "Player", false)]
    [InlineData((WaveNumber)4, 1, "Player", false)]
    [InlineData(WaveNumber.Wave2, 0, "Player", false)]
    // Not done, but no tutorial on this floor to do it.
    [InlineData(WaveNumber.Wave2, 0, "Player", true, false)]
    [InlineData(WaveNumber.Wave2, 1, "Enemy", false)]
    public void A_wave_zone_acts_only_for_the_player_after_the_tutorial_and_only_once(WaveNumber number, int tutorialDone, string tag, bool acts, bool tutorialInScene = true)
    {
        using var floor = WaveFloor.Start("EEEE", "EE");
        PrefsManager.GamplayTutorialFirstTime = tutorialDone;
        // An unfinished tutorial blocks the zone only while this object is set, which is why the
        // same flag value of 0 appears with both outcomes.
        if (tutorialInScene) floor.game.tutorialManagerGO = new GameObject("Tutorial Manager");
        floor.player.tag = tag;
        var zone = WaveZone(number, at: new Vector3(0f, 0f, -20f));
        floor.Settle();

        for (int visit = 0; visit < 2; visit++)
        {
            floor.MovePlayer(zone.transform.Position);
            // The volume reaches from z -21.5 to -18.5, so -8 is well outside and the second visit
            // is a fresh entry.
            floor.MovePlayer(new Vector3(0f, 0f, -8f));
        }

        Assert.Equal(acts ? 1 : 0, floor.waves.counter);
        Assert.Equal(acts, floor.game.SpawnWaveOnTrigger);
        Assert.Equal(acts, zone.isUsedToSpawnWave);
    }

    [Fact]
    public void A_wave_zone_entered_during_the_tutorial_stays_usable_for_later()
    {
        using var floor = WaveFloor.Start("EEEE", "EE");
        PrefsManager.GamplayTutorialFirstTime = 0;
        floor.game.tutorialManagerGO = new GameObject("Tutorial Manager");
        var zone = WaveZone(WaveNumber.Wave2, at: new Vector3(0f, 0f, -20f));
        floor.Settle();
        floor.MovePlayer(zone.transform.Position);
        floor.MovePlayer(new Vector3(0f, 0f, -8f));
        // An entry refused during the tutorial must neither count nor use the zone up, or the
        // later visit would do nothing.
        Assert.Equal(0, floor.waves.counter);

        PrefsManager.GamplayTutorialFirstTime = 1;
        floor.MovePlayer(zone.transform.Position);
        Assert.Equal(1, floor.waves.counter);
        Assert.True(zone.isUsedToSpawnWave);
    }

    [Fact]
    public void Copies_finished_after_their_wave_moved_on_are_set_up_from_their_own_wave()
    {
        using var floor = WaveFloor.Start("EH", "E");
        // One step leaves the characters of wave 0 requested but not finished.
        floor.host.Step();
        // Two notifications before wave 0 is ready move the waves on.
        NPCWaveSystem.RaiseNextWave();
        NPCWaveSystem.RaiseNextWave();
        // Wave 0 has two characters, so two notifications are enough to complete it.
        Assert.Equal(1, floor.waves.waveCounter);

        floor.Settle();
        var hostage = Assert.Single(floor.Hostages);
        // The hostage is entry 1 of wave 0, while wave 1 has only an entry 0. Looking it up in the
        // current wave would miss it.
        Assert.Equal("Hostage Yellow", hostage.hostageRefr!.Address);
        Assert.Equal(2, floor.Enemies.Count);
    }

    [Fact]
    public void Unplayable_entries_are_logged_by_floor_wave_and_entry_skipped_and_left_out_of_the_totals()
    {
        var generator = WaveFloor.Generator(3, "EEE", "EEEE");
        // Three entries are spoilt in different ways: an unknown template address, a type without
        // a skill table, and a spawn point removed below. That leaves 7 - 3 = 4 enemies, two in
        // each wave.
        generator.npcWavetype[0].nPCCharacteristics[1] = WaveFloor.Entry("No Such Enemy", NPCType.Npc1);
        generator.npcWavetype[1].nPCCharacteristics[2].nPCTypes = (NPCType)9;
        using var floor = WaveFloor.Start(generator, waves => waves.spawnPoints[1].waveSpawnPoints.RemoveAt(3));

        // Floor, wave and entry are given as the data indexes them, with waves and entries from 0,
        // and the lines come in that order.
        Assert.Equal(
        [
            "error: floor 3, wave 0, entry 1: no template at address 'No Such Enemy'; skipped",
            "error: floor 3, wave 1, entry 2: no skill table at 'NPCTypes/9'; skipped",
            "error: floor 3, wave 1, entry 3: no spawn point for it; skipped",
        ], floor.host.Log.Where(l => l.Contains("skipped")));
        Assert.Equal(4, floor.waves.TotalNumberOfEnemies);

        floor.Settle();
        floor.Kill(2);
        Assert.Equal(2, floor.Enemies.Count);
        floor.Kill(2);
        // Both waves finish after two kills each, so the skipped entries are not waited for.
        Assert.Equal(2, floor.waves.waveCounter);
        Assert.Equal(4, floor.waves.KillEnemyCounter);
    }

    /// <summary>
    /// Builds a trigger box 3 wide and 2 high. Its centre is raised by 1 so that it stands on the
    /// given point, and moving the player to that point enters it.
    /// </summary>
    static SpawnWaveOnTrigger WaveZone(WaveNumber number, Vector3 at)
    {
        var go = new GameObject("Wave Zone");
        go.transform.Position = at;
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(3f, 2f, 3f);
        volume.center = new Vector3(0f, 1f, 0f);
        var zone = go.AddComponent<SpawnWaveOnTrigger>();
        zone.waveNumber = number;
        return zone;
    }
}
