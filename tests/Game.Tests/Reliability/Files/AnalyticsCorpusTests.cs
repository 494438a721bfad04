/*
 * Puts damaged analytics logs where the game looks for them, logs new events through a running
 * host, then reads the file back line by line. The log holds one JSON object per line, so damage
 * costs only the lines it touches, and new events must start on a line of their own. The theory
 * covers each kind of damage on a three-event log; the other test uses a log near the roll size to
 * show that reading is spread over frames and holds back new events meanwhile.
 */
using TowerSweep.Engine.Analytics;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Reliability.Files;

/// <summary>The analytics log found damaged: every whole event in it stays, and the new ones follow on whole lines.</summary>
public class AnalyticsCorpusTests
{
    const string First = """{"name":"ad_impression","time":"2026-12-01T10:00:00.000","parameters":{"ad_platform":"AppLovin","value":0.02}}""";
    const string Second = """{"name":"ad_impression","time":"2026-12-01T10:05:00.000","parameters":{"ad_platform":"AppLovin","value":0.03}}""";
    const string Third = """{"name":"ad_impression","time":"2026-12-01T10:09:00.000","parameters":{"ad_platform":"AppLovin","value":0.01}}""";
    const string Good = First + "\n" + Second + "\n" + Third + "\n";
    /// <summary>
    /// The second line is still valid JSON, but its name is a number, so it is not an event and
    /// only its neighbours are kept.
    /// </summary>
    static readonly string WrongTypes = First + "\n" + Second.Replace("\"name\":\"ad_impression\"", "\"name\":5") + "\n" + Third + "\n";

    /// <summary>
    /// Half of the text ends inside the second event, leaving only the first whole. The wrong shape
    /// puts a bracket before the first event and another on a line after the last, so only the
    /// first is spoiled.
    /// </summary>
    [Theory]
    [InlineData(Damage.Empty, new string[0])]
    [InlineData(Damage.RandomBytes, new string[0])]
    [InlineData(Damage.CutShort, new[] { First })]
    [InlineData(Damage.WrongShape, new[] { Second, Third })]
    [InlineData(Damage.WrongTypes, new[] { First, Third })]
    [InlineData(Damage.Huge, new string[0])]
    [InlineData(Damage.Folder, new string[0])]
    public void A_damaged_analytics_log_keeps_every_whole_event_and_takes_new_ones_on_whole_lines(Damage damage, string[] kept)
    {
        using var data = new TempFolder();
        var file = data.File(AnalyticsService.FileName);
        var laid = Corpus.Lay(file, Good, WrongTypes, damage);

        using (var host = GameHost.Start(new GameHostOptions { DataFolder = data.Path }))
        {
            for (int n = 0; n < 30; n++)
            {
                host.Analytics.LogEvent("level_start", AnalyticsParameter.Of("floor", n));
                host.Step();
            }
            var said = host.Log.Where(l => l.Contains("analytics")).ToList();
            // Neither case is treated as damage: an empty log has nothing to lose, and an
            // oversized one is moved whole to the numbered file checked below.
            if (damage is Damage.Empty or Damage.Huge)
            {
                Assert.Empty(said);
                Assert.Empty(Directory.GetFiles(data.Path, "analytics.damaged-*"));
            }
            else
            {
                Corpus.AssertToldOnce(host.Log, "analytics", damage == Damage.Folder ? "can't be saved" : "damaged");
                Corpus.AssertKeptAside(file, laid);
            }
        }
        Corpus.AssertNoTempLeft(data.Path);
        if (damage == Damage.Huge) Assert.Equal(laid, File.ReadAllBytes(data.File("analytics.1.jsonl")));
        // A folder still stands at the log's path, so there are no lines to read.
        if (damage == Damage.Folder) return;

        var lines = File.ReadAllLines(file);
        Assert.Equal(kept, lines[..kept.Length]);
        Assert.Equal(30, lines.Length - kept.Length);
        Assert.All(lines[kept.Length..], l => Assert.StartsWith("""{"name":"level_start",""", l));
    }

    [Fact]
    public void A_log_of_nearly_4_mb_cut_short_is_read_over_many_frames_while_the_run_s_events_wait_then_follow_its_whole_lines()
    {
        using var data = new TempFolder();
        var file = data.File(AnalyticsService.FileName);
        var whole = new System.Text.StringBuilder();
        while (whole.Length < AnalyticsService.RollBytes - 4096) whole.Append(First).Append('\n');
        // Filling stops within one line of the 4096-byte margin, so even with this 40-character
        // stub the file stays below the roll size. The stub is the only damage.
        var laid = System.Text.Encoding.UTF8.GetBytes(whole + Second[..40]);
        File.WriteAllBytes(file, laid);

        using var host = GameHost.Start(new GameHostOptions { DataFolder = data.Path });
        int frames = 0;
        bool told = false;
        for (int n = 0; !told; n++)
        {
            host.Analytics.LogEvent("level_start", AnalyticsParameter.Of("floor", n));
            host.Step();
            frames++;
            told = host.Log.Any(l => l.Contains("not events"));
            // Until the damage is reported the file must not change, which shows that new events
            // wait in memory.
            if (!told) Assert.Equal(laid, File.ReadAllBytes(file));
            Assert.True(frames < 200, "the damaged log was never reported");
        }

        // The bound is one 256 KB piece per frame: a log just under 4 MB divides to 15, so at
        // least 16 frames are needed.
        Assert.True(frames > laid.Length / (256 * 1024), $"the whole log was read in {frames} frames");
        Corpus.AssertToldOnce(host.Log, "analytics", "damaged");
        Corpus.AssertKeptAside(file, laid);
        var lines = File.ReadAllLines(file);
        // The repeated lines are equally long, newline included, so the division gives their exact
        // number.
        int kept = whole.Length / (First.Length + 1);
        Assert.All(lines[..kept], l => Assert.Equal(First, l));
        // One event was logged per frame, numbered from 0. Finding them all in order shows that
        // the wait neither lost nor reordered any.
        Assert.Equal(Enumerable.Range(0, frames).Select(n => $"{n}"), lines[kept..].Select(l => l.Split("\"floor\":")[1].TrimEnd('}')));
    }
}
