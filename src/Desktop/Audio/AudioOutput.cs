using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using TowerSweep.Engine;

namespace TowerSweep.Desktop.Audio;

/// <summary>
/// raylib's sound device playing one stream: the <see cref="Mixer"/>'s, which the device pulls on its
/// own thread. Without a sound device (a build machine) the mixer still takes every voice and nothing is
/// heard, after one line in the log saying so.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const string NoDeviceMessage = "sound: no audio device could be opened; the game runs silently";

    /// <summary>raylib's pan law takes a centred stream down to 0.6875 on each side; this brings it back to unity.</summary>
    const float CentrePanMakeUp = 1f / 0.6875f;

    // The device's thread finds the mixer here; one sound device per process.
    static Mixer? heard;

    readonly bool ready;
    readonly AudioStream stream;

    AudioOutput(Mixer mixer, bool ready, AudioStream stream)
    {
        Mixer = mixer;
        this.ready = ready;
        this.stream = stream;
    }

    public Mixer Mixer { get; }

    /// <param name="verbose">Whether the sound system's own complaints may reach standard error.</param>
    public static AudioOutput Open(bool verbose)
    {
        if (!verbose) AlsaQuiet.Apply();
        var mixer = new Mixer();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.LogWarning(NoDeviceMessage);
            return new AudioOutput(mixer, false, default);
        }
        var stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, 2);
        heard = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, CentrePanMakeUp);
        Raylib.PlayAudioStream(stream);
        return new AudioOutput(mixer, true, stream);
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
        if (!ready) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        heard = null;
    }
}
