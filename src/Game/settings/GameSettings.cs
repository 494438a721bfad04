namespace TowerSweep.Game.Settings;

/// <summary>
/// Everything the player sets once and keeps across runs: sound, controls, display and accessibility.
/// A field's initial value is its default; <see cref="SettingsFields"/> holds the ranges and the file names.
/// </summary>
public sealed class GameSettings
{
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];
    public static readonly float[] TextScales = [1f, 1.25f, 1.5f];

    public int masterVolume = 100;
    public int musicVolume = 70;
    public int effectsVolume = 100;
    public bool muteWhenUnfocused = true;

    public float mouseSensitivity = 1f;
    public bool mouseInvertY;
    public float padSensitivity = 1f;
    public bool padInvertY;
    public JoystickSide joystickSide = JoystickSide.Left;
    public readonly KeyBindings keys = new();

    public DisplayMode displayMode = DisplayMode.Windowed;
    public int windowWidth = 1280;
    public int windowHeight = 720;
    public bool vsync = true;
    /// <summary>Frames per second at most; 0 is no cap.</summary>
    public int frameCap = 60;
    public float textScale = 1f;
    public bool frameTimeOverlay;

    public bool reducedShake;
    public bool reducedFlashes;
    public bool colourBlindSafe;

    public bool checkConnection = true;
}
