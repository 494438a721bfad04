/*
 * Runs the game against a null sink of its own and measures the recording's RMS and peak. Each run
 * follows the same order: start recording, launch with the sink's environment, wait for the exit,
 * pause briefly, then stop the recording and assert. Levels are judged within ranges, since a
 * broken mix can be too loud as well as silent.
 */
using TowerSweep.Desktop.Audio;
using TowerSweep.Desktop.Scenes;

namespace TowerSweep.Desktop.Tests;

/// <summary>Sound out of the real window into a recorded PulseAudio null sink.</summary>
public class SoundWindowTests
{
    public sealed class SoundFactAttribute : FactAttribute
    {
        public SoundFactAttribute()
        {
            if ((TestDisplay.Unavailable ?? NullSink.Unavailable) is { } reason) Skip = reason;
        }
    }

    [SoundFact]
    public void One_shots_are_heard_on_the_sound_device()
    {
        // Using declarations are disposed in reverse, so the game goes before the data folder and
        // the sink it uses.
        using var sink = new NullSink();
        using var data = new TempFolder();
        sink.StartRecording();
        using var game = GameProcess.Start(sink.Environment, true, "--test-scene", BuiltInScenes.Sound, "--data-dir", data.Path, "--frames", "120", "--verbose");
        var (code, _, stderr) = game.WaitForExit();
        Thread.Sleep(300);
        var (rms, _) = sink.StopRecording();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.DoesNotContain(AudioOutput.NoDeviceMessage, stderr);
        Assert.True(rms > 0.02, $"the recording is silent (RMS {rms})");
    }

    [SoundFact]
    public void A_fight_heard_on_the_sound_device_stays_a_decibel_under_full_scale()
    {
        using var sink = new NullSink();
        using var data = new TempFolder();
        sink.StartRecording();
        // The kit's playground: two dozen armed fighters firing at once from the first frame.
        using var game = GameProcess.Start(sink.Environment, true, "--test-scene", BuiltInScenes.Kit, "--data-dir", data.Path, "--frames", "600");
        var (code, _, stderr) = game.WaitForExit();
        Thread.Sleep(300);
        var (rms, peak) = sink.StopRecording();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        // Decibels relative to full scale: a peak of 1.0 is 0 dB, about 0.89 is -1 dB and about
        // 0.63 is -4 dB. A silent recording gives negative infinity, which passes the upper limit
        // and is caught by the lower one.
        double peakDb = 20 * Math.Log10(peak);
        Assert.True(peakDb <= -1.0, $"the fight peaks at {peakDb:0.00} dBFS");
        Assert.True(peakDb > -4.0 && rms > 0.03, $"the fight is barely heard: peak {peakDb:0.00} dBFS, RMS {rms}");
    }

    [SoundFact]
    public void The_effects_volume_from_the_settings_is_heard_in_the_output()
    {
        // Every call has its own sink, folder and game process, so the three levels differ only by
        // the volume setting.
        double Heard(int effectsVolume)
        {
            using var sink = new NullSink();
            using var data = new TempFolder();
            // Muting on lost focus is turned off because nothing here focuses the window, and a
            // muted run would look like a low volume.
            File.WriteAllText(data.File("settings.json"), $"{{ \"effectsVolume\": {effectsVolume}, \"muteWhenUnfocused\": false }}");
            sink.StartRecording();
            using var game = GameProcess.Start(sink.Environment, true, "--test-scene", BuiltInScenes.Sound, "--data-dir", data.Path, "--frames", "120");
            var (code, _, stderr) = game.WaitForExit();
            Thread.Sleep(300);
            Assert.True(code == 0, $"exit {code}: {stderr}");
            return sink.StopRecording().rms;
        }
        double full = Heard(100), quiet = Heard(30), none = Heard(0);
        // A band rather than an exact ratio: if full is 0.10, quiet must lie between 0.01 and
        // 0.05. A silent full run fails too, as nothing is below 0.
        Assert.True(quiet < full * 0.5 && quiet > full * 0.1, $"RMS {quiet} at 30 against {full} at 100");
        Assert.True(none < 0.001, $"RMS {none} with the effects at 0");
    }
}
