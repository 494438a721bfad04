using System.Net.NetworkInformation;

namespace TowerSweep.Engine.Device;

/// <summary>
/// The operating system's notices that the network changed. They arrive on a thread of the system's
/// choosing and only raise a flag, which the game's thread takes when it next asks for the reachability,
/// so the interfaces are read on that thread alone. Held in a read-only field: a host's reset of class state
/// keeps the one subscription instead of making another.
/// </summary>
internal sealed class NetworkChanges(bool listening)
{
    public static readonly NetworkChanges FromSystem = Subscribe();

    int pending = 1;

    /// <summary>False when the system gives no notices; the reachability is then polled.</summary>
    public bool Listening { get; } = listening;

    public void Notify() => Interlocked.Exchange(ref pending, 1);

    /// <summary>Whether a notice came since the last call (the first call says yes).</summary>
    public bool Take() => Interlocked.Exchange(ref pending, 0) == 1;

    static NetworkChanges Subscribe()
    {
        try
        {
            var changes = new NetworkChanges(listening: true);
            NetworkChange.NetworkAddressChanged += (_, _) => changes.Notify();
            NetworkChange.NetworkAvailabilityChanged += (_, _) => changes.Notify();
            return changes;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"no network change notices ({e.Message}); checking the network once a second");
            return new NetworkChanges(listening: false);
        }
    }
}
