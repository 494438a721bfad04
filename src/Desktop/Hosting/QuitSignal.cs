/*
 * Both signals set one flag, which the loop in WindowedRun tests before each frame.
 */
using System.Runtime.InteropServices;

namespace TowerSweep.Desktop.Hosting;

/// <summary>Turns Ctrl+C and a termination request into a clean quit at the next frame.</summary>
internal sealed class QuitSignal : IDisposable
{
    readonly PosixSignalRegistration interrupt;
    readonly PosixSignalRegistration terminate;
    /// <summary>
    /// Written on the signal handler's thread and read by the run loop.
    /// </summary>
    volatile bool requested;

    public QuitSignal()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
    }

    public bool Requested => requested;

    void Handle(PosixSignalContext context)
    {
        // Stops the default termination, so the loop can end and dispose things itself.
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}
