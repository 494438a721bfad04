/*
 * Checks that the sprite sheet is kept on disk after the first load, reused when it fits and
 * rebuilt when it does not. Each test loads into an empty temporary folder, alters the file that
 * load wrote and loads again. A freshly painted sheet is the reference, which relies on painting
 * giving the same pixels each time.
 */
using TowerSweep.Desktop.Pictures;

namespace TowerSweep.Desktop.Tests;

public class SpriteSheetCacheTests
{
    /// <summary>
    /// Painted once and shared by the tests as the expected result, so it must not be modified.
    /// </summary>
    static readonly SpriteSheet Painted = SpriteSheet.Paint();

    static void AssertSame(SpriteSheet expected, SpriteSheet actual)
    {
        Assert.Equal(expected.Height, actual.Height);
        // Sorted by name, because the order in which regions are enumerated is not part of the
        // comparison.
        Assert.Equal(expected.Regions.OrderBy(r => r.Key), actual.Regions.OrderBy(r => r.Key));
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(actual.Pixels), "the pixels differ");
    }

    [Fact]
    public void A_launch_after_the_first_reads_the_kept_sheet_instead_of_painting()
    {
        using var folder = new TempFolder();
        AssertSame(Painted, SpriteSheetCache.Load(folder.Path));
        var path = folder.File(SpriteSheetCache.FileName);
        Assert.True(File.Exists(path));

        // Mark the kept sheet's last pixel: only a sheet read back from the file carries the mark.
        var bytes = File.ReadAllBytes(path);
        // Flipping all the bits guarantees a different value, whatever the byte was: 0 becomes
        // 255.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
        var kept = SpriteSheetCache.Load(folder.Path);
        Assert.Equal((byte)(Painted.Pixels[^1] ^ 0xFF), kept.Pixels[^1]);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("a broken length")]
    [InlineData("cut short")]
    [InlineData("another build")]
    [InlineData("empty")]
    public void A_kept_sheet_that_does_not_fit_this_build_is_painted_again_and_replaced(string damage)
    {
        using var folder = new TempFolder();
        SpriteSheetCache.Load(folder.Path);
        var path = folder.File(SpriteSheetCache.FileName);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // Overwrites the array in place and keeps its length, so the size check at the end
            // still holds. The fixed seed repeats the same bytes on each run.
            case "garbage": new Random(7).NextBytes(bytes); File.WriteAllBytes(path, bytes); break;
            case "cut short": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            // BinaryWriter stores a string's length in 7-bit groups, the high bit meaning that
            // more follows; here that bit is set in every byte, so the length never ends.
            case "a broken length": File.WriteAllBytes(path, [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]); break;
            default:
                using (var writer = new BinaryWriter(File.Create(path)))
                {
                    // A readable header with a different build name, followed by the good file's
                    // bytes, so the build name has to be what rejects it.
                    writer.Write("TowerSweep sprite sheet");
                    writer.Write("an older build");
                    writer.Write(bytes);
                }
                break;
        }

        AssertSame(Painted, SpriteSheetCache.Load(folder.Path));
        // The second load meets the replaced file, showing that it can be read back.
        AssertSame(Painted, SpriteSheetCache.Load(folder.Path));
        Assert.Equal(bytes.Length, new FileInfo(path).Length);
    }
}
