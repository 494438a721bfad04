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
        using var sink = new NullSink();
        using var data = new TempFolder();
        sink.StartRecording();
        using var game = GameProcess.Start(sink.Environment, true, "--test-scene", BuiltInScenes.Sound, "--data-dir", data.Path, "--frames", "120", "--verbose");
        var (code, _, stderr) = game.WaitForExit();
        Thread.Sleep(300);
        double rms = sink.StopRecording();
        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.DoesNotContain(AudioOutput.NoDeviceMessage, stderr);
        Assert.True(rms > 0.02, $"the recording is silent (RMS {rms})");
    }
}
