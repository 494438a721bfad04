/*
 * Starts the game on a preferences file laid down with one kind of damage, then checks the values
 * read, the log and the files left in the folder. A write made during that run is looked for in a
 * second start on the same folder, which comes after the first host is disposed. The Folder case
 * can't save, so its second start is expected to report the problem again.
 */
using TowerSweep.Engine.Prefs;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Reliability.Files;

/// <summary>The player's progress file found damaged: the game starts, keeps what reads, sets the rest aside and says so once.</summary>
public class PrefsCorpusTests
{
    const string Good = """{"int":{"PlayerCash":4321,"PlayerXP":40,"levelno":2},"float":{"KilledEnemyRatio":"0.5"},"text":{"GangName":"Owls"}}""";
    const string WrongTypes = """{"int":{"PlayerCash":"lots","PlayerXP":40,"levelno":2.5},"float":{"KilledEnemyRatio":"0.5"},"text":{"GangName":"Owls","SelectedGun":7}}""";

    [Theory]
    [EveryDamage]
    public void A_damaged_progress_file_starts_the_game_keeps_what_reads_and_is_said_once(Damage damage)
    {
        using var data = new TempFolder();
        var file = data.File(PreferenceStore.FileName);
        var laid = Corpus.Lay(file, Good, WrongTypes, damage);
        // WrongTypes alone leaves entries to read: 40, 0.5 and "Owls" are expected there, and 0, 0
        // and "" otherwise.
        bool readable = damage == Damage.WrongTypes;

        using (var host = GameHost.Start(new GameHostOptions { DataFolder = data.Path }))
        {
            host.Run(1);
            Corpus.AssertToldOnce(host.Log, "preferences:", damage == Damage.Folder ? "can't be saved" : "damaged");
            Assert.Equal((readable ? 40 : 0, readable ? 0.5f : 0f, readable ? "Owls" : ""),
                (host.Prefs.GetInt("PlayerXP"), host.Prefs.GetFloat("KilledEnemyRatio"), host.Prefs.GetString("GangName")));
            // Writing after the damage must not log it a second time, even 10 s later.
            host.Prefs.SetInt("Area1areaunlocked", 1);
            host.Run(10);
            Assert.Single(host.Log, l => l.Contains("preferences:"));
        }
        Corpus.AssertKeptAside(file, laid);
        Corpus.AssertNoTempLeft(data.Path);

        using var next = GameHost.Start(new GameHostOptions { DataFolder = data.Path });
        next.Run(0.5);
        if (damage == Damage.Folder)
        {
            Assert.Single(next.Log, l => l.Contains("preferences:"));
            return;
        }
        Assert.DoesNotContain(next.Log, l => l.Contains("preferences:"));
        Assert.Equal((readable ? 40 : 0, 1), (next.Prefs.GetInt("PlayerXP"), next.Prefs.GetInt("Area1areaunlocked")));
    }
}
