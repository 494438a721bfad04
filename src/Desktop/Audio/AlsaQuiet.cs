using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TowerSweep.Desktop.Audio;

/// <summary>
/// ALSA prints its own errors straight to standard error while the sound device probes for cards, a
/// screenful on a machine without one. Giving it a handler that drops them keeps a quiet run quiet.
/// Nothing happens where ALSA is not installed.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // The handler is variadic; the caller owns the extra arguments, so one that ignores them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(nint file, int line, nint function, int error, nint format) { }
}
