using TowerSweep.Engine.Input;

namespace TowerSweep.Desktop.Input;

/// <summary>
/// Writes one virtual axis for one input (the keys, the mouse) while it is in use, and lets go once when
/// it stops: back to 0, unless someone else (an on-screen joystick) has written the axis since.
/// Writes go through <paramref name="set"/>, the window's input feed, so recordings keep them.
/// </summary>
internal sealed class AxisWriter(string name, Action<string, float> set)
{
    bool active;
    float written;

    public void Write(bool inUse, float value)
    {
        if (inUse)
        {
            set(name, value);
            written = value;
            active = true;
            return;
        }
        if (!active) return;
        active = false;
        if (VirtualInput.GetAxis(name) == written) set(name, 0f);
    }
}
