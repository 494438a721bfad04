using TowerSweep.Engine.Device;
using TowerSweep.Game.Flow;

namespace TowerSweep.Desktop;

/// <summary>
/// The device conditions the command line pretends: a notched screen narrows the safe area the way a
/// phone held sideways does (the notch on one long side, the home bar along the bottom), and offline play
/// pins the network as unreachable from the start of the run.
/// </summary>
public sealed record DeviceSimulation(bool Notch, bool Offline)
{
    /// <summary>Share of the width kept clear on each side, and of the height at the bottom.</summary>
    public const float SideInset = 0.055f;
    public const float BottomInset = 0.05f;

    public static DeviceSimulation From(DesktopOptions o) => new(o.Notch, o.Offline);

    /// <summary>The reachability to pin when the game boots; null reads the network interfaces.</summary>
    public NetworkReachability? Network => Offline ? NetworkReachability.NotReachable : null;

    /// <summary>Sets the safe area for the current screen size; call again whenever the size changes.</summary>
    public void Apply()
    {
        if (!Notch) return;
        Screen.SafeArea = NotchedSafeArea(Screen.Width, Screen.Height);
        NotchDevice.RaiseAdCloseSetNotch();
    }

    public static ScreenRect NotchedSafeArea(int width, int height)
    {
        float side = MathF.Round(width * SideInset);
        float bottom = MathF.Round(height * BottomInset);
        return new ScreenRect(side, bottom, width - 2 * side, height - bottom);
    }
}
