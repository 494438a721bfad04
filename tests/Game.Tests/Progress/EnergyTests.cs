/*
 * Tests the energy refill against a clock that can be moved, and against stored values that do not
 * fit or cannot be read. The nested helper writes a count and a last-change stamp to disk, then
 * starts the host on that folder, so the game meets them as a returning player's save. Tests then
 * jump the host's clock and run just over a second, long enough for the next refill check. A check
 * grants at most one unit, measures the wait from the stamp, and keeps the count between 0 and 5.
 */
using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.Prefs;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Progress;

public class EnergyTests
{
    /// <summary>
    /// A fixed start keeps the stamps repeatable. Its day is past 12, so the date has no valid
    /// reading with day and month swapped.
    /// </summary>
    static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0);
    static readonly TimeSpan Wait = TimeSpan.FromMinutes(EnergyManagerTemplate.RefillWaitMinutes);

    /// <summary>A player coming back to the game with this much energy, last changed at <paramref name="stamp"/>.</summary>
    sealed class Return : IDisposable
    {
        readonly TempFolder data = new();
        public readonly GameHost host;

        public Return(int energy, string stamp)
        {
            var store = PreferenceStore.Open(data.Path);
            store.SetInt(PrefsManager.EnergyKey, energy);
            store.SetString("LastTimeEnergyUsed", stamp);
            // The host opens the same folder next, so the values have to be on disk before it
            // starts.
            store.Flush();
            host = GameHost.Start(new GameHostOptions { DataFolder = data.Path, StartTime = Now });
        }

        public Return(int energy, DateTime stamp) : this(energy, Stamp(stamp)) { }

        /// <summary>
        /// The "G" format joins the culture's short date and long time. It holds no fractions of a
        /// second here, so stamps are compared to the second.
        /// </summary>
        public static string Stamp(DateTime at) => at.ToString("G", CultureInfo.CurrentCulture);

        public int Energy => PrefsManager.TotalEnergyToPlay;

        public void Dispose()
        {
            // The host goes first because it works on files in the folder that is deleted next.
            host.Dispose();
            data.Dispose();
        }
    }

    [Fact]
    public void Back_after_three_waits_the_player_gets_one_unit_within_a_second_and_the_next_only_a_whole_wait_later()
    {
        using var back = new Return(2, Now - 3 * Wait);
        Assert.Equal(2, back.Energy);
        // Three waits have passed, yet the count goes from 2 to 3 and not to 5. The grant moves
        // the stamp to the present, so the other two waits are given up.
        back.host.Run(1.05);
        Assert.Equal(3, back.Energy);
        Assert.Equal(Return.Stamp(back.host.Now), PrefsManager.EnergyStatusUpdateTime);

        // Stopping three seconds short leaves room for the 1.05 seconds of running, so the check
        // comes while the wait is still incomplete.
        back.host.Now += Wait - TimeSpan.FromSeconds(3);
        back.host.Run(1.05);
        Assert.Equal(3, back.Energy);
        back.host.Now += TimeSpan.FromSeconds(3);
        back.host.Run(1.05);
        Assert.Equal(4, back.Energy);
    }

    [Fact]
    public void A_clock_set_back_by_more_than_a_wait_still_grants_a_unit_at_the_next_check()
    {
        using var back = new Return(4, Now);
        EnergyManager.Instance!.DeductEnergy(null, null);
        back.host.Run(1.05);
        Assert.Equal(3, back.Energy);

        // The stamp now lies about 1.5 waits ahead of the clock. A gap of that size must grant a
        // unit too, or the player would wait until the clock caught up.
        back.host.Now -= 1.5 * Wait;
        back.host.Run(1.05);
        Assert.Equal(4, back.Energy);
    }

    [Fact]
    public void Spending_with_half_a_wait_gone_leaves_a_whole_wait_to_go()
    {
        using var back = new Return(3, Now - Wait / 2);
        // Spending rewrites the stamp, so the half wait already served no longer counts.
        EnergyManager.Instance!.DeductEnergy(null, null);
        Assert.Equal(2, back.Energy);

        // By the old stamp a whole wait would now be over, but by the new one only half is, so the
        // count must stay at 2.
        back.host.Now += Wait / 2 + TimeSpan.FromSeconds(5);
        back.host.Run(1.05);
        Assert.Equal(2, back.Energy);
        back.host.Now += Wait / 2;
        back.host.Run(1.05);
        Assert.Equal(3, back.Energy);
    }

    [Fact]
    public void A_full_pool_checks_nothing_and_a_deduction_at_0_stays_at_0()
    {
        // Five is a full pool, so the empty stamp is not examined and no complaint about it is
        // logged.
        using var back = new Return(5, "");
        back.host.Run(2);
        Assert.Equal(5, back.Energy);
        Assert.DoesNotContain(back.host.Log, l => l.StartsWith("energy", StringComparison.Ordinal));

        PrefsManager.TotalEnergyToPlay = 0;
        // Nothing is left to take, but the stamp is still moved to the present, which restarts the
        // wait.
        EnergyManager.Instance!.DeductEnergy(null, null);
        Assert.Equal(0, back.Energy);
        Assert.Equal(Return.Stamp(back.host.Now), PrefsManager.EnergyStatusUpdateTime);
    }

    [Theory]
    [InlineData("yesterday-ish")]
    [InlineData("31.12.2025 23:59:59")]
    [InlineData("")]
    public void An_unreadable_stamp_counts_as_now_once_with_one_line_and_no_unit(string stamp)
    {
        using var back = new Return(1, stamp);
        // Long enough for several checks. One log line and no unit show that the first check
        // replaced the stamp with the current time, from which the wait below is counted.
        back.host.Run(3.05);

        Assert.Equal(1, back.Energy);
        Assert.Single(back.host.Log, l => l.StartsWith("energy: the last-use time", StringComparison.Ordinal));
        back.host.Now += Wait;
        back.host.Run(1.05);
        Assert.Equal(2, back.Energy);
    }

    [Fact]
    public void The_stamp_is_written_and_read_back_in_the_device_s_regional_form_and_another_region_s_stamp_is_not_trusted()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            foreach (var region in new[] { Region("M/d/yyyy", "h:mm:ss tt"), Region("dd.MM.yyyy", "HH:mm:ss") })
            {
                // Set before the helper runs, because its constructor formats the stamp in the
                // current culture and the game has to read it in the same one.
                CultureInfo.CurrentCulture = region;
                using var back = new Return(2, Now - 2 * Wait);
                back.host.Run(1.05);
                Assert.Equal(3, back.Energy);
                Assert.Equal(Return.Stamp(back.host.Now), PrefsManager.EnergyStatusUpdateTime);
                Assert.DoesNotContain(back.host.Log, l => l.StartsWith("energy", StringComparison.Ordinal));
            }

            string american = (Now - 2 * Wait).ToString("G", Region("M/d/yyyy", "h:mm:ss tt"));
            CultureInfo.CurrentCulture = Region("dd.MM.yyyy", "HH:mm:ss");
            using var moved = new Return(2, american);
            moved.host.Run(1.05);
            // Two waits have passed since the stamp, but it does not read in this region, so it
            // counts as now and earns nothing.
            Assert.Equal(2, moved.Energy);
            Assert.Single(moved.host.Log, l => l.Contains(american, StringComparison.Ordinal));
        }
        finally
        {
            // The culture belongs to the thread, not to this test, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(9, 5)]
    public void A_stored_count_outside_the_pool_is_brought_into_it_and_said_once(int stored, int kept)
    {
        // The stamp is the present, so no refill falls due and the count changes only by being
        // clamped: -3 to 0, 9 to 5.
        using var back = new Return(stored, Now);
        back.host.Run(1.05);
        Assert.Equal(kept, back.Energy);
        Assert.Single(back.host.Log, l => l.StartsWith("energy: the stored count", StringComparison.Ordinal));
    }

    [Fact]
    public void One_manager_outlives_the_loads_and_keeps_refilling_from_each_scene()
    {
        using var back = new Return(3, Now - Wait / 2);
        var first = EnergyManager.Instance!;

        back.host.World.LoadNow(BuildIndex.MainMenu);
        back.host.Step();
        Assert.Same(first, EnergyManager.Instance);
        Assert.Single(back.host.FindObjects<EnergyManager>());

        // Half a wait was served before the scene load and half comes after it; together they pay
        // a unit only if the load left the stamp alone.
        back.host.Now += Wait / 2;
        back.host.Run(1.05);
        Assert.Equal(4, back.Energy);
        Assert.Equal("4 / 5", first.energyAmountTxt!.text);
    }

    [Fact]
    public void The_minus_one_marker_reaches_the_bar_while_the_game_clock_is_stopped()
    {
        using var back = new Return(4, Now);
        var marker = new GameObject("Marker");
        var bar = new GameObject("Bar");
        bar.transform.Position = new Vector3(4f, 2f, 0f);
        // Stopped before the deduction, so the marker has to complete its whole trip and hide
        // itself without scaled time passing.
        Time.timeScale = 0f;

        EnergyManager.Instance!.DeductEnergy(marker, bar);
        Assert.True(marker.ActiveSelf);
        back.host.Run(0.55);

        Assert.False(marker.ActiveSelf);
        Assert.Equal(bar.transform.Position, marker.transform.Position);
    }

    static CultureInfo Region(string shortDate, string longTime)
    {
        // The invariant culture is read-only, so a writable copy is changed. The tests therefore
        // depend on no regional data installed on the machine.
        var region = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        region.DateTimeFormat.ShortDatePattern = shortDate;
        region.DateTimeFormat.LongTimePattern = longTime;
        return region;
    }
}
