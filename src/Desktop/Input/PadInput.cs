using TowerSweep.Engine.Input;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Desktop.Input;

/// <summary>
/// A gamepad into the game: the left stick moves through the same axes as the joystick, the right stick
/// turns the camera through the pad's own look axes, one face button reloads, the shoulder buttons step
/// through the guns (one gun a press), start pauses (and resumes), the back button goes back, and the
/// cross of buttons moves the menu focus that the confirm button presses.
/// The window feeds it each frame's state; tests feed it recorded ones.
/// </summary>
internal sealed class PadInput(InputFeed feed)
{
    /// <summary>Stick travel under this reads as rest, so a worn stick does not creep.</summary>
    public const float DeadZone = 0.2f;
    /// <summary>Camera turn at full right-stick deflection, in degrees a second.</summary>
    public const float TurnDegreesPerSecond = 180f;

    readonly AxisWriter horizontal = new(InputAxes.Horizontal, feed.Axis);
    readonly AxisWriter vertical = new(InputAxes.Vertical, feed.Axis);
    readonly AxisWriter lookX = new(InputAxes.PadLookX, feed.Axis);
    readonly AxisWriter lookY = new(InputAxes.PadLookY, feed.Axis);
    readonly AxisWriter gunStep = new(InputAxes.GunStep, feed.Axis);
    PadButtons held;

    public void Apply(in PadState pad, float seconds)
    {
        var move = Live(pad.LeftStick);
        horizontal.Write(move != Vector2.Zero, move.X);
        vertical.Write(move != Vector2.Zero, move.Y);
        var look = Live(pad.RightStick) * (TurnDegreesPerSecond * seconds);
        lookX.Write(look != Vector2.Zero, look.X);
        lookY.Write(look != Vector2.Zero, look.Y);
        if (pad.Holds(PadButtons.Reload)) feed.Axis(InputAxes.Reload, 1f);

        var pressed = pad.Buttons & ~held;
        held = pad.Buttons;
        if ((pressed & (PadButtons.Start | PadButtons.Back)) != 0) feed.Back();
        if ((pressed & PadButtons.Up) != 0) feed.FocusMove(Vector2.UnitY);
        if ((pressed & PadButtons.Down) != 0) feed.FocusMove(-Vector2.UnitY);
        if ((pressed & PadButtons.Left) != 0) feed.FocusMove(-Vector2.UnitX);
        if ((pressed & PadButtons.Right) != 0) feed.FocusMove(Vector2.UnitX);
        if ((pressed & PadButtons.Confirm) != 0) feed.FocusConfirm();
        int step = ((pressed & PadButtons.NextGun) != 0 ? 1 : 0) - ((pressed & PadButtons.PreviousGun) != 0 ? 1 : 0);
        gunStep.Write(step != 0, step);
    }

    static Vector2 Live(Vector2 stick)
    {
        float length = stick.Length();
        if (length < DeadZone) return Vector2.Zero;
        // Rescaled past the dead zone, so the smallest live push is a small move, not a jump.
        float live = Math.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return stick / length * live;
    }
}
