using System.Diagnostics;
using System.Net.NetworkInformation;

namespace TowerSweep.Engine.Device;

/// <summary>
/// Whether the device has a network: an interface that is up and not the loopback (no server is
/// contacted). The interfaces are read again when the system says the network changed, or once a second
/// where it says nothing. Tests and the window's offline flag pin it with <see cref="Override"/>.
/// </summary>
public static class Network
{
    const double ProbeSeconds = 1.0;

    internal static NetworkChanges changes = NetworkChanges.FromSystem;
    internal static Func<NetworkReachability> interfaces = ReadInterfaces;

    static NetworkReachability? overrideValue;
    static NetworkReachability probed;
    static long probedAt;
    static bool everProbed;
    static bool probeFailureLogged;

    /// <summary>When set, the reachability reported whatever the interfaces say.</summary>
    public static NetworkReachability? Override
    {
        get => overrideValue;
        set => overrideValue = value;
    }

    /// <summary>The current reachability, as last read from the interfaces.</summary>
    public static NetworkReachability Reachability => overrideValue ?? Probe();

    public static bool IsReachable => Reachability != NetworkReachability.NotReachable;

    /// <summary>What the interfaces say, whatever the override: a recording run pins each frame to it.</summary>
    public static NetworkReachability Measured => Probe();

    static NetworkReachability Probe()
    {
        long now = Stopwatch.GetTimestamp();
        bool stale = changes.Listening ? changes.Take() : Stopwatch.GetElapsedTime(probedAt, now).TotalSeconds >= ProbeSeconds;
        if (everProbed && !stale) return probed;
        everProbed = true;
        probedAt = now;
        probed = interfaces();
        return probed;
    }

    static NetworkReachability ReadInterfaces()
    {
        try
        {
            var found = NetworkReachability.NotReachable;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
                    found = NetworkReachability.ReachableViaCarrierDataNetwork;
                else return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
            return found;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            // A single-player game must not lock the player out because the system would not answer.
            if (!probeFailureLogged) Debug.LogWarning($"cannot read the network interfaces ({e.Message}); taking the network as reachable");
            probeFailureLogged = true;
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }
}
