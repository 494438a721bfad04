using TowerSweep.Engine.Audio;

namespace TowerSweep.Game.Hosting;

public sealed partial class GameHost
{
    /// <summary>Every sound of the run: clip, source, volume and time, with live volume, mute and stop.</summary>
    public RecordingAudioBackend Audio =>
        AudioSystem.Of(World).Backend as RecordingAudioBackend
        ?? throw new InvalidOperationException("this run's sound goes to another backend, not the recorder");
}
