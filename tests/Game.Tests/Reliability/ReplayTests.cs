/*
 * Records runs, plays them back in a new host and compares the two through the recording's state
 * checks. RecordRandomRun and Replay are the two halves: the first returns the recording of a
 * seeded host, the second returns the divergence found, or null when the runs agree. The remaining
 * tests hand over broken or incomplete text and expect an error that names the trouble.
 */
using TowerSweep.Engine.Replay;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>A recorded run played again reaches the same state frame for frame, and a changed input is caught where it bites.</summary>
public class ReplayTests
{
    static Recording RecordRandomRun(int scene, double seconds, int seed)
    {
        using var host = ReliabilityRun.Start(scene, seed);
        new RandomPlayer(host, seed).Play(seconds);
        return host.Recording!;
    }

    static ReplayDivergence? Replay(Recording recording)
    {
        using var host = GameHost.StartReplay(recording);
        return host.PlayReplay(recording);
    }

    [Theory]
    [InlineData(BuildIndex.MainMenu, 40)]
    [InlineData(3, 40)]
    public void A_replay_of_random_input_agrees_with_its_recording_at_every_check(int scene, double seconds)
    {
        var recording = RecordRandomRun(scene, seconds, seed: 7);
        // A 40 s run must hold at least 39 checks; with none, the replay would agree without
        // having compared anything.
        Assert.True(recording.Checks.Count >= seconds - 1, $"only {recording.Checks.Count} state checks in {seconds} s");

        // Through the file, as the window reads it.
        var text = new StringWriter();
        RecordingFile.Write(recording, text);
        // The writer may end lines as the platform does, so a trailing \r is cut before parsing.
        var read = RecordingFile.Parse(text.ToString().Split('\n').Select(l => l.TrimEnd('\r')).ToList(), "the test's recording");
        Assert.Equal(recording.Frames, read.Frames);
        Assert.Equal(recording.Events, read.Events);
        Assert.Equal(recording.Checks, read.Checks);

        Assert.Null(Replay(read));
    }

    [Fact]
    public void A_replay_whose_input_was_changed_reports_the_first_check_after_the_change()
    {
        Recording recording;
        using (var host = ReliabilityRun.Start(3, seed: 11))
        {
            host.Run(6);
            host.Input.Axis("Horizontal", 1f);
            host.Run(2);
            host.Input.Axis("Horizontal", 0f);
            host.Run(3);
            recording = host.Recording!;
        }
        int changed = recording.Events.FindIndex(e => e is { Kind: InputEventKind.Axis, X: 1f });
        // The event is changed in the recorded list itself, while the checks still describe the
        // run with 1, so a replay fed -1 has to disagree with them.
        recording.Events[changed] = recording.Events[changed] with { X = -1f };
        // A frame owns the events from FirstEvent up to, but not including, FirstEvent +
        // EventCount: with 4 and 2 it owns events 4 and 5.
        int frameOfChange = recording.Frames.FindIndex(f => changed >= f.FirstEvent && changed < f.FirstEvent + f.EventCount);

        var divergence = Replay(recording);

        Assert.NotNull(divergence);
        Assert.InRange(divergence.Frame, frameOfChange, frameOfChange + 60);
    }

    [Theory]
    [InlineData("", "is not a replay")]
    [InlineData("towersweep-replay 1\nset seed 1\nwhat is this", "line 3")]
    [InlineData("towersweep-replay 1\nf 0.0166 x", "line 2")]
    [InlineData("towersweep-replay 1\nf 0.0166\np 0 Down 1 2", "cut short")]
    public void A_damaged_replay_file_is_refused_with_the_line_it_stumbled_on(string text, string expected)
    {
        var e = Assert.Throws<RecordingFormatException>(() => RecordingFile.Parse(text.Split('\n'), "damaged.replay"));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_replay_missing_its_start_says_what_is_missing()
    {
        // Parsing accepts these lines; the missing start comes out when RunStart.Of looks for it.
        var recording = RecordingFile.Parse(["towersweep-replay 1", "set seed 3", "f 0.0166"], "x");
        var e = Assert.Throws<RecordingFormatException>(() => RunStart.Of(recording));
        Assert.Contains("'start'", e.Message);
    }
}
