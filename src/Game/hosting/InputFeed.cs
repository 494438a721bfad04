using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Replay;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// The one door through which a host's input reaches the game between frames: pointers, axes, requests,
/// the menu focus and the device's screen and network. Whatever passes while a recorder listens is
/// recorded, so a replay hands the game exactly the same inputs in the same frames.
/// </summary>
public sealed class InputFeed
{
    readonly World world;
    readonly UISystem ui;
    InputRecorder? recorder;
    bool pinNetwork;
    (int width, int height) screen;
    ScreenRect safeArea;
    NetworkReachability network;

    public InputFeed(World world)
    {
        this.world = world;
        ui = UISystem.For(world);
    }

    public Recording? Recording => recorder?.Recording;

    /// <summary>
    /// Records from the next frame on, starting with the screen and network as they stand. Without a
    /// pinned network each frame is pinned to what the device says, so no frame sees it change midway.
    /// </summary>
    public void Record(Recording into, bool pinNetworkToDevice)
    {
        pinNetwork = pinNetworkToDevice;
        screen = (0, 0);
        safeArea = new ScreenRect(float.NaN, 0, 0, 0);
        network = (NetworkReachability)(-1);
        world.AddStage(FrameStage.Input, SampleDevice);
        recorder = new InputRecorder(world, into);
    }

    public void Pointer(PointerPhase phase, Vector2 canvasPoint, int pointer = 0) => Apply(InputEvent.PointerAt(phase, canvasPoint, pointer));
    public void Axis(string name, float value) => Apply(InputEvent.AxisSet(name, value));
    public void Back() => Apply(InputEvent.Of(InputEventKind.Back));
    public void Pause() => Apply(InputEvent.Of(InputEventKind.Pause));
    public void FocusMove(Vector2 direction) => Apply(InputEvent.Of(InputEventKind.FocusMove, direction.X, direction.Y));
    public void FocusConfirm() => Apply(InputEvent.Of(InputEventKind.FocusConfirm));

    // What the host changed on the device itself (the window's size, the safe area, the network) goes
    // into the frame too, sampled at its input stage before the recorder seals it.
    void SampleDevice()
    {
        if (pinNetwork) Network.Override = Network.Measured;
        if ((Screen.Width, Screen.Height) != screen) Note(InputEvent.Of(InputEventKind.ScreenSize, Screen.Width, Screen.Height));
        if (Screen.SafeArea != safeArea) Note(InputEvent.Of(InputEventKind.SafeArea, Screen.SafeArea.x, Screen.SafeArea.y, Screen.SafeArea.width, Screen.SafeArea.height));
        if (Network.Reachability != network) Note(InputEvent.Of(InputEventKind.Network, (int)Network.Reachability));
    }

    public void Apply(InputEvent e)
    {
        Note(e);
        switch (e.Kind)
        {
            case InputEventKind.Pointer: ui.Queue(e.Phase, new Vector2(e.X, e.Y), e.Pointer); break;
            case InputEventKind.Axis: VirtualInput.SetAxis(e.Name ?? "", e.X); break;
            case InputEventKind.Back: InputEvents.RequestBack(); break;
            case InputEventKind.Pause: InputEvents.RequestPause(); break;
            case InputEventKind.FocusMove: MenuFocus.Move(new Vector2(e.X, e.Y)); break;
            case InputEventKind.FocusConfirm: MenuFocus.Confirm(); break;
            case InputEventKind.ScreenSize: Screen.SetSize((int)e.X, (int)e.Y); break;
            case InputEventKind.SafeArea:
                Screen.SafeArea = new ScreenRect(e.X, e.Y, e.Width, e.Height);
                NotchDevice.RaiseAdCloseSetNotch();
                break;
            case InputEventKind.Network: Network.Override = (NetworkReachability)(int)e.X; break;
        }
    }

    void Note(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.ScreenSize: screen = ((int)e.X, (int)e.Y); break;
            case InputEventKind.SafeArea: safeArea = new ScreenRect(e.X, e.Y, e.Width, e.Height); break;
            case InputEventKind.Network: network = (NetworkReachability)(int)e.X; break;
        }
        recorder?.Add(e);
    }
}
