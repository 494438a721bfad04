/*
 * Watches FontBook through a fake loader that records each size it is asked for. Want notes a
 * size, LoadOneWanted loads one noted size per call, and For loads at once when it has to, so the
 * list shows what was loaded and in which order.
 */
using Raylib_cs;
using TowerSweep.Desktop.Ui;

namespace TowerSweep.Desktop.Tests;

/// <summary>The font book's sizes wanted ahead of use, with faces that need no window.</summary>
public class FontBookTests
{
    readonly List<int> loads = [];
    readonly FontBook fonts;

    public FontBookTests() => fonts = new FontBook(size =>
    {
        loads.Add(size);
        return new FontFace(new Font { BaseSize = size });
    });

    [Fact]
    public void Wanted_sizes_load_one_a_call_each_once_and_text_then_finds_them_ready()
    {
        // 24.4 and 24 both become 24, and 2 is raised to 6, so these calls want three sizes.
        fonts.Want(24.4f);
        fonts.Want(24f);
        fonts.Want(36f);
        fonts.Want(2f);
        Assert.Equal(36, fonts.For(36f).BaseSize);

        Assert.True(fonts.LoadOneWanted());
        Assert.Equal([36, 24], loads);
        // 36 came first on demand, so only the smallest size is left.
        Assert.True(fonts.LoadOneWanted());
        Assert.False(fonts.LoadOneWanted());
        Assert.Equal(24, fonts.For(23.6f).BaseSize);
        Assert.Equal([36, 24, 6], loads);
    }

    [Fact]
    public void Sizes_wanted_ahead_leave_room_for_the_sizes_text_asks_for_as_it_draws()
    {
        for (int size = 10; size < 10 + 2 * FontBook.MaxSizes; size++) fonts.Want(size);
        while (fonts.LoadOneWanted()) { }
        Assert.Equal(FontBook.MaxWanted, fonts.Loaded);

        Assert.Equal(150, fonts.For(150f).BaseSize);
        for (int size = 151; fonts.Loaded < FontBook.MaxSizes; size++) fonts.For(size);
        // The book is full now, so 40 loads nothing and gets the last size kept from the run that
        // began at 10.
        Assert.Equal(10 + FontBook.MaxWanted - 1, fonts.For(40f).BaseSize);
        Assert.Equal(FontBook.MaxSizes, loads.Count);
    }
}
