/*
 * Polls raylib into one value per frame: ReadFirstPad translates buttons through Map and flips the
 * sticks' Y, and InputReader passes the result to PadInput, which compares the buttons with the
 * previous frame's to find new presses.
 */
namespace TowerSweep.Desktop.Input;

/// <summary>One frame of a gamepad: both sticks (x right, y up, -1 to 1) and the buttons held.</summary>
internal readonly record struct PadState(Vector2 LeftStick, Vector2 RightStick, PadButtons Buttons)
{
    /// <summary>
    /// One shared bit is enough: asked for Up | Down, holding Up alone gives true; None gives
    /// false.
    /// </summary>
    public bool Holds(PadButtons b) => (Buttons & b) != 0;

    /// <summary>The first pad raylib knows of, or an idle state when none is plugged in.</summary>
    public static PadState ReadFirstPad()
    {
        const int pad = 0;
        // The default has centred sticks and no buttons, so unplugging the pad reads as letting
        // everything go.
        if (!Raylib_cs.Raylib.IsGamepadAvailable(pad)) return default;
        var buttons = PadButtons.None;
        foreach (var (raylib, ours) in Map)
            if (Raylib_cs.Raylib.IsGamepadButtonDown(pad, raylib)) buttons |= ours;
        // raylib's stick Y grows downward, so a full push up, -1 there, becomes 1 here.
        return new PadState(
            new Vector2(Axis(pad, Raylib_cs.GamepadAxis.LeftX), -Axis(pad, Raylib_cs.GamepadAxis.LeftY)),
            new Vector2(Axis(pad, Raylib_cs.GamepadAxis.RightX), -Axis(pad, Raylib_cs.GamepadAxis.RightY)),
            buttons);
    }

    static float Axis(int pad, Raylib_cs.GamepadAxis axis) => Raylib_cs.Raylib.GetGamepadAxisMovement(pad, axis);

    static readonly (Raylib_cs.GamepadButton, PadButtons)[] Map =
    [
        (Raylib_cs.GamepadButton.RightFaceDown, PadButtons.Confirm),
        (Raylib_cs.GamepadButton.RightFaceRight, PadButtons.Back),
        (Raylib_cs.GamepadButton.RightFaceLeft, PadButtons.Reload),
        (Raylib_cs.GamepadButton.MiddleRight, PadButtons.Start),
        (Raylib_cs.GamepadButton.LeftFaceUp, PadButtons.Up),
        (Raylib_cs.GamepadButton.LeftFaceDown, PadButtons.Down),
        (Raylib_cs.GamepadButton.LeftFaceLeft, PadButtons.Left),
        (Raylib_cs.GamepadButton.LeftFaceRight, PadButtons.Right),
        (Raylib_cs.GamepadButton.LeftTrigger1, PadButtons.PreviousGun),
        (Raylib_cs.GamepadButton.RightTrigger1, PadButtons.NextGun),
    ];
}
