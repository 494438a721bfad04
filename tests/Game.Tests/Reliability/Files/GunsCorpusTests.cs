/*
 * Opens the map with a damaged guns save beside a sound progress file, checks which guns still
 * count as owned, then opens it again on the same folder. Guns 0 and 3 must stay owned under each
 * kind of damage, while gun 4 stays only when its own entry can be read. The second start shows
 * whether the first left a usable save behind.
 */
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Weapons;
using TowerSweep.Game.Tests.Weapons;
using static TowerSweep.Game.Tests.Weapons.Shop;

namespace TowerSweep.Game.Tests.Reliability.Files;

/// <summary>The guns save found damaged as the map opens: the shop keeps every gun that reads, and the equipped one.</summary>
public class GunsCorpusTests
{
    // Gun 3 is equipped and so known from the progress file too; gun 4 is known only from the guns file.
    const string Prefs = """{"int":{"isMapTutorialFirstTime":1,"isGamplayTutorialFirstTime":1,"SelectedGunValue":3},"text":{"SelectedGun":"Breacher"}}""";
    static readonly string Good = Shop.File(Entry(0, 0, true, false, false), Entry(0, 1, false, true, false), Entry(1, 2, true, false, false),
        Entry(0, 3, true, false, true), Entry(1, 4, true, false, false));
    /// <summary>
    /// Only gun 2's level is turned into text, so the entries around it still read.
    /// </summary>
    static readonly string WrongTypes = Shop.File(Entry(0, 0, true, false, false), Entry(0, 1, false, true, false),
        Entry(1, 2, true, false, false).Replace("\"gunLevel\":1", "\"gunLevel\":\"one\""), Entry(0, 3, true, false, true),
        Entry(1, 4, true, false, false));

    [Theory]
    [EveryDamage]
    public void A_damaged_guns_file_opens_the_shop_with_every_gun_that_reads_and_is_said_once(Damage damage)
    {
        using var data = new TempFolder();
        System.IO.File.WriteAllText(data.File("prefs.json"), Prefs);
        var file = SaveFile(data.Path);
        var laid = Corpus.Lay(file, Good, WrongTypes, damage);
        // With wrong types only gun 2 is lost. Otherwise the file yields nothing, and gun 4 goes
        // as well.
        bool[] owned = damage == Damage.WrongTypes ? [true, false, false, true, true] : [true, false, false, true, false];

        using (var host = OpenMap(data.Path))
        {
            Corpus.AssertToldOnce(host.Log, "guns:", damage == Damage.Folder ? "can't be saved" : "damaged");
            Assert.Equal(owned, GunsCatalogue.Guns.Select(g => g.gunBought));
            Assert.True(GunsCatalogue.Guns[3].isEquipped);
            host.Open();
            host.Tap("Back Button");
            host.Open();
            // Reopening the shop and running on gives the game further chances to repeat the
            // message; the log must still hold one line.
            host.Run(10);
            Assert.Single(host.Log, l => l.Contains("guns:"));
        }
        Corpus.AssertKeptAside(file, laid);
        Corpus.AssertNoTempLeft(data.Path);

        using var next = OpenMap(data.Path);
        // The folder still blocks the save, so a new run reports it again. In the other cases the
        // first run left a readable file, so the second is silent and finds the same guns.
        if (damage == Damage.Folder)
        {
            Assert.Single(next.Log, l => l.Contains("guns:"));
            return;
        }
        Assert.DoesNotContain(next.Log, l => l.Contains("guns:"));
        Assert.Equal(owned, GunsCatalogue.Guns.Select(g => g.gunBought));
    }

    static GameHost OpenMap(string dataFolder)
    {
        var host = GameHost.Start(new GameHostOptions { DataFolder = dataFolder, StartScene = BuildIndex.MainMenu });
        // Callers inspect the log and the guns straight away, so the map gets a second to start up
        // first.
        host.Run(1);
        return host;
    }
}
