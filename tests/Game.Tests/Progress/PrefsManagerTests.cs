/*
 * Fixes the key names and defaults behind the static preference properties, and checks how the
 * file under them copes with restarts, damage and an unusable folder. The properties work on the
 * running host's store, so each test starts a host before touching them. Raw values are seen
 * through the host's own store or through a second store opened on the same folder. The key
 * strings are the save format: changing one would cut players off from values already saved.
 */
using TowerSweep.Engine.Prefs;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Progress;

public class PrefsManagerTests
{
    [Fact]
    public void Absent_keys_read_plain_defaults_and_user_age_reads_22()
    {
        using var host = GameHost.Start();
        Assert.Equal(0, PrefsManager.PlayerTotalCash);
        Assert.Equal(0f, PrefsManager.killedEnemyRatio);
        Assert.Equal("", PrefsManager.selectedgun);
        Assert.Equal(0, PrefsManager.GetAreaLevelsCompleted(3));
        Assert.Equal(22, PrefsManager.UserAge);
        // Reading the cash above returned a default without creating the key, so a fresh install
        // can still be told from a stored 0.
        Assert.False(PrefsManager.HasKey("PlayerCash"));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_spelled_as_stored()
    {
        using var host = GameHost.Start();
        PrefsManager.PlayerTotalCash = 1300;
        PrefsManager.playercashCurrentLevel = 45;
        PrefsManager.GamplayTutorialFirstTime = 1;
        PrefsManager.EnergyStatusUpdateTime = "12/23/2026 10:00:00";
        PrefsManager.npcTypre = 2;

        Assert.Equal(1300, host.Prefs.GetInt("PlayerCash"));
        Assert.Equal(45, host.Prefs.GetInt("playercashCurrentLevel"));
        // Differs from the cash key only in its capitals and must find nothing.
        Assert.Equal(0, host.Prefs.GetInt("playercash"));
        // The keys keep their odd spellings, and this one has a prefix its property lacks; tidying
        // them would lose saved values.
        Assert.Equal(1, host.Prefs.GetInt("isGamplayTutorialFirstTime"));
        Assert.Equal("12/23/2026 10:00:00", host.Prefs.GetString("LastTimeEnergyUsed"));
        Assert.Equal(2, host.Prefs.GetInt("npcTypre"));
    }

    /// <summary>
    /// Area 10 shows that two digits go in as they are, with no padding or separator.
    /// </summary>
    [Theory]
    [InlineData(2, "Area2areaunlocked", "Area2TotalLevelCompleted")]
    [InlineData(10, "Area10areaunlocked", "Area10TotalLevelCompleted")]
    public void Area_keys_carry_the_plain_decimal_area_number(int area, string unlockedKey, string completedKey)
    {
        using var host = GameHost.Start();
        PrefsManager.SetAreaUnlocked(area, 1);
        PrefsManager.SetAreaLevelsCompleted(area, 3);
        Assert.Equal(1, host.Prefs.GetInt(unlockedKey));
        Assert.Equal(3, host.Prefs.GetInt(completedKey));
    }

    [Fact]
    public void Values_survive_a_second_run_on_the_same_data_folder()
    {
        using var dir = new TempFolder();
        // The first host is disposed at the end of this block, before the second opens the same
        // folder, so the values can only come from disk.
        using (var first = GameHost.Start(new GameHostOptions { DataFolder = dir.Path }))
        {
            PrefsManager.levelNo = 3;
            PrefsManager.killedEnemyRatio = 0.75f;
            // The quotation marks check that text is escaped on writing and restored on reading.
            PrefsManager.gangName = "Night Owls \"NY\"";
            first.Step();
            Assert.True(File.Exists(dir.File(PreferenceStore.FileName)));
        }

        using var second = GameHost.Start(new GameHostOptions { DataFolder = dir.Path });
        Assert.Equal(3, PrefsManager.levelNo);
        Assert.Equal(0.75f, PrefsManager.killedEnemyRatio);
        Assert.Equal("Night Owls \"NY\"", PrefsManager.gangName);
    }

    [Fact]
    public void A_write_reaches_the_disk_by_the_end_of_the_frame_and_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        using var host = GameHost.Start(new GameHostOptions { DataFolder = dir.Path });
        PrefsManager.PlayerTotalCash = 1450;
        host.Step();
        // A separate store reads the file afresh, so the value cannot come from the host's memory.
        var onDisk = PreferenceStore.Open(dir.Path);
        Assert.Equal(1450, onDisk.GetInt("PlayerCash"));
        Assert.False(File.Exists(dir.File(PreferenceStore.FileName + ".tmp")));
    }

    /// <summary>
    /// The cases are JSON cut off midway, valid JSON with a list at its root, and the right shape
    /// with text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{ \"int\": { \"PlayerCash\": 12")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"int\": { \"PlayerCash\": \"lots\" } }")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string damaged)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(PreferenceStore.FileName), damaged);

        using var host = GameHost.Start(new GameHostOptions { DataFolder = dir.Path });
        Assert.Equal(0, PrefsManager.PlayerTotalCash);
        Assert.Single(host.Log, l => l.Contains("damaged"));
        var aside = Directory.GetFiles(dir.Path, "prefs.damaged-*.json");
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(aside)));

        PrefsManager.PlayerTotalCash = 5;
        // This step saves a new value. The copy set aside must keep its bytes, so the save has to
        // go to the regular file.
        host.Step();
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_keeps_the_game_running_in_memory()
    {
        using var dir = new TempFolder();
        var blocker = dir.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");

        // The path runs through an ordinary file, so the folder cannot be created whatever the
        // permissions are.
        using var host = GameHost.Start(new GameHostOptions { DataFolder = Path.Combine(blocker, "data") });
        Assert.Contains(host.Log, l => l.Contains("cannot be used") && l.Contains("memory"));
        PrefsManager.levelNo = 2;
        host.Step();
        Assert.Equal(2, PrefsManager.levelNo);
        // A null path marks a store that lives in memory only; the level above still reads back,
        // but nothing is written.
        Assert.Null(host.Prefs.FilePath);
    }
}
