using System.Text;
using TowerSweep.Engine.Device;

namespace TowerSweep.Game.Tests.Reliability.Files;

/// <summary>Lays a damaged version of a save where the game looks for it, and checks what the game kept of it.</summary>
static class Corpus
{
    /// <summary>
    /// Puts <paramref name="damage"/> of <paramref name="good"/> at <paramref name="path"/> (<paramref name="wrongTypes"/>
    /// is the file's own version with some values of the wrong kind). The bytes laid, or null for a folder.
    /// </summary>
    public static byte[]? Lay(string path, string good, string wrongTypes, Damage damage)
    {
        if (damage == Damage.Folder)
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "someone else's.txt"), "not the game's");
            return null;
        }
        byte[] bytes = damage switch
        {
            Damage.Empty => [],
            Damage.RandomBytes => RandomBytes(2048),
            Damage.CutShort => Encoding.UTF8.GetBytes(good[..(good.Length / 2)]),
            Damage.WrongShape => Encoding.UTF8.GetBytes("[" + good + "]"),
            Damage.WrongTypes => Encoding.UTF8.GetBytes(wrongTypes),
            Damage.Huge => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(good, (int)(SavedFile.MaxBytes / good.Length) + 2))),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(4242).NextBytes(bytes);
        return bytes;
    }

    /// <summary>The damaged file kept aside byte for byte under its own name, or the folder left as it was.</summary>
    public static void AssertKeptAside(string path, byte[]? laid)
    {
        if (laid is null)
        {
            Assert.Equal("not the game's", File.ReadAllText(Path.Combine(path, "someone else's.txt")));
            return;
        }
        var folder = Path.GetDirectoryName(path)!;
        var aside = Assert.Single(Directory.GetFiles(folder, $"{Path.GetFileNameWithoutExtension(path)}.damaged-*{Path.GetExtension(path)}"));
        Assert.Equal(laid, File.ReadAllBytes(aside));
    }

    /// <summary>One line of the log and one notice said it, however long the run went on.</summary>
    public static void AssertToldOnce(IReadOnlyList<string> log, string tag, string noticeWord)
    {
        Assert.Single(log, l => l.Contains(tag, StringComparison.Ordinal));
        Assert.Single(Notices.Showing, n => n.Contains(noticeWord, StringComparison.OrdinalIgnoreCase));
    }

    public static void AssertNoTempLeft(string folder) => Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
}
