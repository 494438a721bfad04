using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TowerSweep.Desktop.Audio;

/// <summary>
/// raylib's sound device playing one stream: the <see cref="Mixer"/>'s, which the device pulls on its
/// own thread. The device opens on a worker while the game boots and its window opens; the mixer takes
/// voices from the start and is heard once the device pulls. Without a sound device (a build machine) the
/// mixer still takes every voice and nothing is heard, after one line in the log saying so.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const string NoDeviceMessage = "sound: no audio device could be opened; the game runs silently";

    /// <summary>raylib's pan law takes a centred stream down to 0.6875 on each side; this brings it back to unity.</summary>
    const float CentrePanMakeUp = 1f / 0.6875f;

    // The device's thread finds the mixer here; one sound device per process.
    static Mixer? heard;

    readonly Task<AudioStream?> opening;

    AudioOutput(Mixer mixer, Task<AudioStream?> opening)
    {
        Mixer = mixer;
        this.opening = opening;
    }

    public Mixer Mixer { get; }

    /// <param name="verbose">Whether the sound system's own complaints may reach standard error.</param>
    /// <param name="log">Where the worker says there is no device: the run's log as it stands now, since a boot resets the class-wide one meanwhile.</param>
    public static AudioOutput Open(bool verbose, Action<string>? log)
    {
        var mixer = new Mixer();
        return new AudioOutput(mixer, Task.Run(() => OpenDevice(mixer, verbose, log)));
    }

    static AudioStream? OpenDevice(Mixer mixer, bool verbose, Action<string>? log)
    {
        if (!verbose) AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log?.Invoke("warning: " + NoDeviceMessage);
            return null;
        }
        var stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, 2);
        heard = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, CentrePanMakeUp);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        if (heard is { } mixer) mixer.Render(stereo);
        else stereo.Clear();
    }

    public void Dispose()
    {
        if (opening.GetAwaiter().GetResult() is not { } stream) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        heard = null;
    }
}
