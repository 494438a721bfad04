/*
 * Checks how the guns' state is saved, and how a saved file is merged with the catalogue when the
 * game starts. Each test gets a temporary folder, usually puts a file in it, starts the menu there
 * and compares the catalogue, the rewritten file and the log. Entries are matched to guns by
 * position, and the stored preference, not the file, decides which gun is equipped. A damaged file
 * is copied or moved aside, and a folder that can't be written leaves the purchases in memory.
 */
using System.Text;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Weapons;
using static TowerSweep.Game.Tests.Weapons.Shop;

namespace TowerSweep.Game.Tests.Weapons;

public class GunsSaveFileTests
{
    /// <summary>
    /// Entry takes the level, the index, then bought, locked and equipped. On a first launch gun 0
    /// is bought and equipped and the other four are locked.
    /// </summary>
    static readonly string FirstLaunch = Shop.File(
        Entry(0, 0, true, false, true), Entry(0, 1, false, true, false), Entry(0, 2, false, true, false),
        Entry(0, 3, false, true, false), Entry(0, 4, false, true, false));

    [Fact]
    public void First_launch_writes_every_gun_compact_in_member_order_without_a_byte_order_mark()
    {
        using var data = new TempFolder();
        using var host = Menu(data.Path);

        var bytes = System.IO.File.ReadAllBytes(SaveFile(data.Path));
        // Looks at the raw bytes because ReadAllText would drop a byte order mark without a word.
        Assert.False(bytes.AsSpan().StartsWith("\uFEFF"u8));
        Assert.Equal(FirstLaunch, Encoding.UTF8.GetString(bytes));
        // No temporary file may be left beside the finished one.
        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_saved_equipped_gun_gives_way_to_the_preference_but_stays_bought()
    {
        using var data = new TempFolder();
        // The file has gun 2 equipped at level 1, while the preference set below names gun 0. Gun
        // 2 must lose only its equipped mark and keep its purchase and level.
        System.IO.File.WriteAllText(SaveFile(data.Path), Shop.File(
            Entry(0, 0, true, false, false), Entry(0, 1, false, true, false), Entry(1, 2, true, false, true),
            Entry(0, 3, false, true, false), Entry(0, 4, false, true, false)));
        using var host = Menu(data.Path, () => PrefsManager.selectedgunValue = 0);

        Assert.True(GunsCatalogue.Guns[0].isEquipped);
        Assert.True(GunsCatalogue.Guns[2] is { gunBought: true, gunLocked: false, isEquipped: false, gunLevel: 1 });
        Assert.Equal(Shop.File(
            Entry(0, 0, true, false, true), Entry(0, 1, false, true, false), Entry(1, 2, true, false, false),
            Entry(0, 3, false, true, false), Entry(0, 4, false, true, false)), System.IO.File.ReadAllText(SaveFile(data.Path)));
    }

    /// <summary>
    /// Two entries are too few for the five guns and seven too many, and each case has its own log
    /// line.
    /// </summary>
    [Theory]
    [InlineData(2, "the others keep their catalogue state")]
    [InlineData(7, "the extra ones go at the next save")]
    public void A_file_for_another_catalogue_is_merged_by_position_and_rewritten_with_one_entry_per_gun(int saved, string logged)
    {
        using var data = new TempFolder();
        var entries = Enumerable.Range(0, saved).Select(i => Entry(0, i, true, false, i == 1)).ToArray();
        System.IO.File.WriteAllText(SaveFile(data.Path), Shop.File(entries));
        using var host = Menu(data.Path, () => PrefsManager.selectedgunValue = 1);

        var written = System.IO.File.ReadAllText(SaveFile(data.Path));
        // Splitting on a word gives one piece more than the times it occurs, so subtracting 1
        // counts the entries written.
        Assert.Equal(GunsCatalogue.Count, written.Split("gunLevel").Length - 1);
        for (int i = 0; i < GunsCatalogue.Count; i++)
        {
            // With 2 saved, guns 0 and 1 are bought and 2 to 4 stay locked; with 7, all five are
            // bought and entries 5 and 6 are dropped. Gun 0 is bought in either case, as the
            // catalogue gives it from the start.
            bool fromFile = i < saved;
            Assert.Equal(fromFile || i == 0, GunsCatalogue.Guns[i].gunBought);
            Assert.Contains(Entry(0, i, fromFile || i == 0, !(fromFile || i == 0), i == 1), written);
        }
        Assert.Single(host.Log, l => l.Contains(logged));
    }

    /// <summary>
    /// Three kinds of damage: text that isn't JSON, JSON with the wrong kind of root, and an object
    /// whose member has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"gunLockStatus\":5}")]
    public void A_damaged_file_is_kept_aside_with_one_line_and_the_guns_start_afresh_but_keep_the_equipped_one(string damaged)
    {
        using var data = new TempFolder();
        System.IO.File.WriteAllText(SaveFile(data.Path), damaged);
        using var host = Menu(data.Path, () => PrefsManager.selectedgunValue = 3);

        var aside = Assert.Single(Directory.GetFiles(data.Path, "GunsManager.damaged-*.json"));
        Assert.Equal(damaged, System.IO.File.ReadAllText(aside));
        Assert.Single(host.Errors(), l => l.Contains(aside) && l.Contains("'Breacher' kept"));
        Assert.Contains(aside, Assert.Single(Notices.Showing));
        // Gun 0 is bought by the catalogue and gun 3 because the preference names it as equipped.
        // Nothing else survives a file that can't be read.
        Assert.Equal([true, false, false, true, false], GunsCatalogue.Guns.Select(g => g.gunBought));
        Assert.True(GunsCatalogue.Guns[3].isEquipped);
        Assert.Contains(Entry(0, 3, true, false, true), System.IO.File.ReadAllText(SaveFile(data.Path)));
    }

    [Fact]
    public void Entries_that_cannot_be_read_keep_their_guns_as_they_were_and_the_rest_is_merged()
    {
        using var data = new TempFolder();
        // Entry 1 has text for its level and entry 2 is a bare number, so neither can be read. The
        // last string carries two entries: gun 3, and one with index 9 and an unknown member,
        // which is still readable.
        var saved = Shop.File(
            Entry(0, 0, true, false, true), "{\"gunLevel\":\"two\",\"gunIndex\":1,\"gunBought\":true}", "7",
            Entry(0, 3, true, false, false) + ",{\"gunIndex\":9,\"gunBought\":true,\"extra\":[1]}");
        System.IO.File.WriteAllText(SaveFile(data.Path), saved);
        using var host = Menu(data.Path);

        // Guns 1 and 2 keep their locked catalogue state. The entry numbered 9 stands fifth, so it
        // is applied to gun 4, whose index stays 4.
        Assert.Equal([true, false, false, true, true], GunsCatalogue.Guns.Select(g => g.gunBought));
        Assert.Equal(4, GunsCatalogue.Guns[4].gunIndex);
        // The file set aside holds the whole saved text, including the entries that were merged.
        Assert.Equal(saved, System.IO.File.ReadAllText(Assert.Single(Directory.GetFiles(data.Path, "GunsManager.damaged-*.json"))));
        Assert.Single(host.Errors(), l => l.Contains("2 gun(s) that could not be read"));
        Assert.Single(host.Log, l => l.Contains("the number 9; it keeps its place"));
    }

    [Theory]
    [InlineData("a folder where the file should be")]
    [InlineData("a read-only folder")]
    public void A_folder_that_cannot_be_written_keeps_the_purchases_of_the_run_and_says_so_once(string obstacle)
    {
        using var data = new TempFolder();
        var folder = Path.Combine(data.Path, "guns");
        Directory.CreateDirectory(folder);
        if (obstacle.Contains("read-only"))
        {
            System.IO.File.WriteAllText(SaveFile(folder), FirstLaunch);
            // Comes after the file is written, since nothing can be added to the folder
            // afterwards. On Windows the call does nothing, so the probe succeeds and the case
            // ends there.
            SetWritable(folder, false);
            // The superuser writes anyway; then there is nothing to see.
            if (CanWrite(folder)) return;
        }
        else Directory.CreateDirectory(SaveFile(folder));
        try
        {
            using var host = Menu(data.Path, () =>
            {
                // Points the game's data at the blocked folder inside the setup callback, while
                // the rest of the temporary folder stays writable.
                Application.PersistentDataPath = folder;
                PrefsManager.PlayerTotalCash = 5000;
            });
            var shop = host.Open();
            host.Tap("Hornet Entry");
            host.Tap("Buy Button");
            host.Tap("Equip Button");

            Assert.True(GunsCatalogue.Guns[1] is { gunBought: true, isEquipped: true });
            // The Hornet costs 1700, so 5000 becomes 3300: the purchase goes through although it
            // can't be written.
            Assert.Equal(3300, PrefsManager.PlayerTotalCash);
            // Buying and equipping both change the guns, yet a single error line and a single
            // notice may appear.
            Assert.Single(host.Errors(), l => l.Contains("cannot write"));
            Assert.Contains("can't be saved", Assert.Single(Notices.Showing));
        }
        finally
        {
            // Gives the write permission back even when a check fails, so that the temporary
            // folder can be deleted.
            SetWritable(folder, true);
        }
    }

    static void SetWritable(string folder, bool writable)
    {
        if (OperatingSystem.IsWindows()) return;
        // Read and execute stay set in both cases, because a Unix folder without execute can't be
        // entered and the save file inside could not be read.
        System.IO.File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | (writable ? UnixFileMode.UserWrite : UnixFileMode.None));
    }

    /// <summary>
    /// Tries a real write, since the mode bits don't bind the superuser. Only a refused access
    /// counts as no; another kind of failure goes on to the test.
    /// </summary>
    static bool CanWrite(string dir)
    {
        try
        {
            System.IO.File.WriteAllText(Path.Combine(dir, "probe"), "");
            System.IO.File.Delete(Path.Combine(dir, "probe"));
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
    }
}
