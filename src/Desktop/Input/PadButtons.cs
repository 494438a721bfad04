namespace TowerSweep.Desktop.Input;

/// <summary>The pad buttons the game uses, as bits of <see cref="PadState.Buttons"/>.</summary>
[Flags]
internal enum PadButtons
{
    None = 0,
    Confirm = 1,
    Back = 2,
    Reload = 4,
    Start = 8,
    Up = 16,
    Down = 32,
    Left = 64,
    Right = 128,
    PreviousGun = 256,
    NextGun = 512,
}
