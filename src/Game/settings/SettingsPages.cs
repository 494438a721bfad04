/*
 * Describes the settings screen as data: for each page a list of rows, each able to show its value
 * as text and to step it. SettingsScreen reads a row's Show to fill its texts and runs its Step
 * inside Settings.Change, which saves and announces the result, so the delegates here only alter
 * the settings object they are given. The helper methods build the common kinds of row; rows with
 * a fixed list of options go through Next, which stops at either end.
 */
using System.Globalization;

namespace TowerSweep.Game.Settings;

/// <summary>The settings screen's pages and their rows, in the order they show.</summary>
public static class SettingsPages
{
    /// <summary>
    /// Each title belongs to the page at the same index in Rows, so the two must be reordered
    /// together.
    /// </summary>
    public static readonly string[] Titles = ["SOUND", "CONTROLS", "KEYS", "DISPLAY", "ACCESS"];

    /// <summary>
    /// Kept in ascending order, so a step up is a larger window. Width and height must both match
    /// an entry: from 1000 x 700, a step up gives 1280 x 720 and a step down 2560 x 1440.
    /// </summary>
    public static readonly (int width, int height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    const int VolumeStep = 10;
    const float SensitivityStep = 0.25f;

    /// <summary>
    /// SettingsScreen addresses rows by page and row index, and its value texts are laid out the
    /// same way, so moving a row here means moving its text there. The keys page gets one row for
    /// each KeyAction, with no step and "-" for an unbound key.
    /// </summary>
    public static readonly SettingsRow[][] Rows =
    [
        [
            Volume("Master volume", s => s.masterVolume, (s, v) => s.masterVolume = v),
            Volume("Music volume", s => s.musicVolume, (s, v) => s.musicVolume = v),
            Volume("Effects volume", s => s.effectsVolume, (s, v) => s.effectsVolume = v),
            Toggle("Mute when not focused", s => s.muteWhenUnfocused, (s, v) => s.muteWhenUnfocused = v),
        ],
        [
            Sensitivity("Mouse sensitivity", s => s.mouseSensitivity, (s, v) => s.mouseSensitivity = v),
            Toggle("Mouse invert Y", s => s.mouseInvertY, (s, v) => s.mouseInvertY = v),
            Sensitivity("Gamepad sensitivity", s => s.padSensitivity, (s, v) => s.padSensitivity = v),
            Toggle("Gamepad invert Y", s => s.padInvertY, (s, v) => s.padInvertY = v),
            Cycle("Joystick side", s => s.joystickSide, (s, v) => s.joystickSide = v),
            Toggle("Network check", s => s.checkConnection, (s, v) => s.checkConnection = v),
        ],
        Array.ConvertAll(Enum.GetValues<KeyAction>(), a => new SettingsRow(KeyLabel(a), s => s.keys[a] == "" ? "-" : s.keys[a], null, a)),
        [
            Cycle("Window", s => s.displayMode, (s, v) => s.displayMode = v),
            new("Window size", s => $"{s.windowWidth} x {s.windowHeight}", (s, d) =>
                (s.windowWidth, s.windowHeight) = WindowSizes[Next(Array.IndexOf(WindowSizes, (s.windowWidth, s.windowHeight)), d, WindowSizes.Length)]),
            Toggle("Vertical sync", s => s.vsync, (s, v) => s.vsync = v),
            new("Frame cap", s => s.frameCap == 0 ? "Unlimited" : s.frameCap.ToString(CultureInfo.InvariantCulture), (s, d) =>
                s.frameCap = GameSettings.FrameCaps[Next(Array.IndexOf(GameSettings.FrameCaps, s.frameCap), d, GameSettings.FrameCaps.Length)]),
            new("Text size", s => s.textScale.ToString("0.##", CultureInfo.InvariantCulture) + "x", (s, d) =>
                s.textScale = GameSettings.TextScales[Next(Array.IndexOf(GameSettings.TextScales, s.textScale), d, GameSettings.TextScales.Length)]),
            Toggle("Frame times (F3)", s => s.frameTimeOverlay, (s, v) => s.frameTimeOverlay = v),
        ],
        [
            Toggle("Reduced camera shake", s => s.reducedShake, (s, v) => s.reducedShake = v),
            Toggle("Reduced flashes", s => s.reducedFlashes, (s, v) => s.reducedFlashes = v),
            Toggle("Colour-blind palette", s => s.colourBlindSafe, (s, v) => s.colourBlindSafe = v),
        ],
    ];

    /// <summary>
    /// Also used in KeyCapture's messages. An action without a case shows its bare enum name, with
    /// no spaces added.
    /// </summary>
    public static string KeyLabel(KeyAction action) => action switch
    {
        KeyAction.MoveForward => "Move forward",
        KeyAction.MoveBack => "Move back",
        KeyAction.MoveLeft => "Move left",
        KeyAction.MoveRight => "Move right",
        KeyAction.PreviousGun => "Previous gun",
        KeyAction.NextGun => "Next gun",
        _ => action.ToString(),
    };

    // An unknown value (a hand-edited size) steps onto the first or last option.
    static int Next(int index, int step, int count) => index < 0 ? (step > 0 ? 0 : count - 1) : Math.Clamp(index + step, 0, count - 1);

    static SettingsRow Volume(string label, Func<GameSettings, int> get, Action<GameSettings, int> set) =>
        new(label, s => get(s).ToString(CultureInfo.InvariantCulture), (s, d) => set(s, Math.Clamp(get(s) + d * VolumeStep, 0, 100)));

    /// <summary>
    /// Rounding puts the result on a multiple of 0.25, even from an uneven value read from the
    /// file: 1.10 steps up to 1.25 and down to 0.75. A step down from 0.25 reaches 0 and is clamped
    /// to 0.1, from which a step up returns to 0.25.
    /// </summary>
    static SettingsRow Sensitivity(string label, Func<GameSettings, float> get, Action<GameSettings, float> set) =>
        new(label, s => get(s).ToString("0.00", CultureInfo.InvariantCulture), (s, d) =>
            set(s, Math.Clamp(MathF.Round((get(s) + d * SensitivityStep) / SensitivityStep) * SensitivityStep, SettingsFields.MinSensitivity, SettingsFields.MaxSensitivity)));

    /// <summary>
    /// With two states both directions do the same, so the step is ignored.
    /// </summary>
    static SettingsRow Toggle(string label, Func<GameSettings, bool> get, Action<GameSettings, bool> set) =>
        new(label, s => get(s) ? "On" : "Off", (s, _) => set(s, !get(s)));

    static SettingsRow Cycle<T>(string label, Func<GameSettings, T> get, Action<GameSettings, T> set) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        // Wraps round at both ends, unlike Next. Adding the length keeps the remainder from going
        // negative: with three values, a step back from index 0 gives (0 - 1 + 3) % 3 = 2.
        return new(label, s => Spaced(get(s).ToString()), (s, d) => set(s, values[(Array.IndexOf(values, get(s)) + d + values.Length) % values.Length]));
    }

    // "FullScreen" shows as "Full screen".
    static string Spaced(string name)
    {
        var sb = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // The first letter keeps its capital; each later capital starts a new word, so a run
            // of capitals such as "ABC" would come out as "A b c".
            if (i > 0 && char.IsUpper(name[i])) sb.Append(' ').Append(char.ToLowerInvariant(name[i]));
            else sb.Append(name[i]);
        }
        return sb.ToString();
    }
}
