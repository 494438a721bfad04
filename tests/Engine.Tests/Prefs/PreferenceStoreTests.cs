/*
 * Exercises PreferenceStore against real files in a temp folder. Each test writes or blocks the
 * preferences file, opens a store on the folder, then checks four things together: the values
 * kept, the files set aside, the log lines and the player notices. Most tests then write again and
 * reopen the folder, which proves that the store recovers and that what it set aside stays
 * untouched. The fixture supplies the world, log and notices, while this class owns the folder and
 * has to remove it.
 */
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Prefs;

namespace TowerSweep.Engine.Tests.Prefs;

/// <summary>A player's save on disk, damaged or blocked in the ways files get damaged and blocked.</summary>
public sealed class PreferenceStoreTests : EngineFixture, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the GUID gives every case its own folder and
    /// the set-aside counts start from zero.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "towersweep-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(folder);

    string PrefsFile => Path.Combine(folder, PreferenceStore.FileName);

    string[] SetAside() => Directory.GetFiles(folder, "prefs.damaged-*.json");

    /// <summary>
    /// The second argument lists the dropped keys, joined by comma and space, exactly as the log
    /// line must contain them across sections: "levelno, Ratio, on" comes from int, float and bool.
    /// A number in quotes still counts as readable for a float, so Ratio "0.5" is kept while "half"
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData("""{ "int": { "PlayerXP": 40, "PlayerCash": "lots" }, "float": { "Ratio": "0.5" }, "text": { "SelectedGun": "P18C" } }""", "PlayerCash")]
    [InlineData("""{ "int": { "PlayerXP": 40, "levelno": null }, "float": { "Ratio": "0.5" }, "text": { "SelectedGun": "P18C", "GangName": null } }""", "levelno, GangName")]
    [InlineData("""{ "int": { "PlayerXP": 40, "Area1areaunlocked": { "on": 1 } }, "float": { "Ratio": "0.5" }, "text": { "SelectedGun": "P18C" } }""", "Area1areaunlocked")]
    [InlineData("""{ "int": { "PlayerXP": 40, "levelno": 2.5 }, "float": { "Ratio": "half" }, "text": { "SelectedGun": "P18C" }, "bool": { "on": true } }""", "levelno, Ratio, on")]
    [InlineData("""{ "int": { "PlayerXP": 40 }, "float": { "Ratio": 0.5 }, "text": { "SelectedGun": "P18C" } }""", "")]
    public void Every_readable_value_is_kept_and_the_original_is_copied_aside_when_any_was_dropped(string onDisk, string dropped)
    {
        File.WriteAllText(PrefsFile, onDisk);
        var store = PreferenceStore.Open(folder);

        Assert.Equal(40, store.GetInt("PlayerXP"));
        Assert.Equal("P18C", store.GetString("SelectedGun"));
        if (!dropped.Contains("Ratio")) Assert.Equal(0.5f, store.GetFloat("Ratio"));
        // Removing empty entries turns "" into no keys at all. Without it the undamaged row would
        // yield one empty key and miss the early return below.
        var droppedKeys = dropped.Split(", ", StringSplitOptions.RemoveEmptyEntries);
        Assert.All(droppedKeys, key => Assert.False(store.HasKey(key), key));
        if (droppedKeys.Length == 0)
        {
            Assert.Empty(SetAside());
            Assert.Empty(log);
            Assert.Empty(Notices.Showing);
            return;
        }

        var copy = Assert.Single(SetAside());
        Assert.Equal(onDisk, File.ReadAllText(copy));
        Assert.Contains(dropped, Assert.Single(log));
        Assert.Contains(copy, Assert.Single(Notices.Showing));

        // The next write leaves a clean file that opens without setting anything aside again.
        store.Flush();
        // The flush rewrites the preferences file only, so the copy must still hold the player's
        // damaged text byte for byte as read.
        Assert.Equal(onDisk, File.ReadAllText(copy));
        var again = PreferenceStore.Open(folder);
        Assert.Single(SetAside());
        Assert.Equal(40, again.GetInt("PlayerXP"));
        // Sorted on both sides because the order of keys is no part of what is being checked.
        Assert.Equal(store.Keys.Order(), again.Keys.Order());
    }

    /// <summary>
    /// Covers JSON cut short, an empty file, valid JSON whose root is an array, and control
    /// characters. None has a root object to salvage values from.
    /// </summary>
    [Theory]
    [InlineData("""{ "int": { "PlayerXP": 40 """)]
    [InlineData("")]
    [InlineData("[40, \"P18C\"]")]
    [InlineData("\u0000\u0001 not text at all")]
    public void A_file_that_is_no_preferences_file_at_all_is_moved_aside_whole_and_the_store_starts_empty(string onDisk)
    {
        File.WriteAllText(PrefsFile, onDisk);
        var store = PreferenceStore.Open(folder);

        Assert.Empty(store.Keys);
        // The damaged file is moved, not copied, so nothing is left at the normal path until the
        // next flush writes a new file there.
        Assert.False(File.Exists(PrefsFile));
        var aside = Assert.Single(SetAside());
        Assert.Equal(onDisk, File.ReadAllText(aside));
        Assert.Contains("damaged", Assert.Single(log));
        Assert.Contains(aside, Assert.Single(Notices.Showing));

        store.SetInt("PlayerXP", 1);
        store.Flush();
        Assert.Equal(onDisk, File.ReadAllText(aside));
        Assert.Equal(1, PreferenceStore.Open(folder).GetInt("PlayerXP"));
    }

    /// <summary>
    /// The two opens run back to back, so a set-aside name that depended on the second alone would
    /// collide and lose the first file. Contents are sorted because a directory listing promises no
    /// order.
    /// </summary>
    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(PrefsFile, "{ broken");
        PreferenceStore.Open(folder);
        File.WriteAllText(PrefsFile, "{ broken again");
        PreferenceStore.Open(folder);
        Assert.Equal(["{ broken", "{ broken again"], SetAside().Select(File.ReadAllText).Order());
    }

    [Theory]
    [InlineData("a folder where the file should be")]
    [InlineData("a read-only folder")]
    public void A_folder_that_cannot_be_written_is_said_once_and_written_again_once_it_can_be(string obstacle)
    {
        // The text is both the label of the case and the switch that picks the obstacle, so
        // rewording it can change which branch runs.
        bool readOnly = obstacle.Contains("read-only");
        if (readOnly)
        {
            SetFolderWritable(false);
            // The superuser writes anyway; then there is nothing to see.
            if (CanWrite(folder)) return;
        }
        else Directory.CreateDirectory(PrefsFile);

        var store = PreferenceStore.Open(folder);
        // Flushing as a frame stage makes each Step attempt a write, and the changing Frame value
        // gives it something new to save.
        world.AddStage(FrameStage.Flush, store.Flush);
        Assert.Contains(PrefsFile, Assert.Single(Notices.Showing));
        for (int frame = 0; frame < 600; frame++)
        {
            store.SetInt("Frame", frame);
            Step();
        }
        // Six hundred blocked frames may log the failure once only. The notice raised by Open has
        // gone by then, and the latest value is still held in memory.
        Assert.Single(log, l => l.Contains("cannot write"));
        Assert.Empty(Notices.Showing);
        Assert.Equal(599, store.GetInt("Frame"));

        if (readOnly) SetFolderWritable(true);
        else Directory.Delete(PrefsFile);
        store.SetInt("Frame", 600);
        Step();
        Assert.Equal(600, PreferenceStore.Open(folder).GetInt("Frame"));
        // A leftover temporary file would mean the successful write did not finish its clean-up.
        Assert.False(File.Exists(PrefsFile + ".tmp"));
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// Does nothing on Windows, where the probe that follows then succeeds and the read-only case
    /// ends early. Elsewhere the owner keeps read and execute, so the folder can still be listed
    /// and entered.
    /// </summary>
    void SetFolderWritable(bool writable)
    {
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | (writable ? UnixFileMode.UserWrite : UnixFileMode.None));
    }

    /// <summary>
    /// Tries a real write because permission bits do not bind the superuser. Only a denied access
    /// means false; other I/O errors surface and fail the test.
    /// </summary>
    static bool CanWrite(string dir)
    {
        try
        {
            File.WriteAllText(Path.Combine(dir, "probe"), "");
            File.Delete(Path.Combine(dir, "probe"));
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// The class lists IDisposable again, so disposal through the interface lands here and the base
    /// must be called by hand. Write permission comes back first, since files cannot be deleted
    /// from a read-only folder.
    /// </summary>
    public new void Dispose()
    {
        SetFolderWritable(true);
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }
}
