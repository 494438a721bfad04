namespace TowerSweep.Engine.Input;

/// <summary>
/// The names of the virtual axes the window writes and the character kit reads. Movement axes hold a
/// deflection from -1 to 1 (joystick or keys); the look axes hold this frame's turn in degrees, right
/// and up positive, and read 0 on frames without turning. "Help" reads 1 while the help key is held.
/// </summary>
public static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    /// <summary>The gamepad's look axes, apart from the mouse's so each has its own sensitivity.</summary>
    public const string PadLookX = "Pad Look X";
    public const string PadLookY = "Pad Look Y";
    public const string Help = "Help";
    /// <summary>This frame's turn of the mouse wheel in notches, away from the player positive; 0 on frames without.</summary>
    public const string MouseScrollWheel = "Mouse ScrollWheel";
    /// <summary>Reads 1 while the reload key or pad button is held.</summary>
    public const string Reload = "Reload";
    /// <summary>The number key (1 to 9) pressed this frame; 0 on frames without.</summary>
    public const string NumberKey = "Number Key";
    /// <summary>-1 or 1 on the frame the previous-gun or next-gun key is pressed; 0 on frames without.</summary>
    public const string GunStep = "Gun Step";
}
