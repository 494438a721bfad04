/*
 * Builds the table that SettingsFile loops over both to load and to save, so a setting listed in
 * All is handled in both directions. The factory methods below it turn a name, a getter and a
 * setter into a SettingsField for one kind of value. On load, Read stores a usable value; when it
 * returns false, the loader calls Reset and reports the name. Key bindings are not in the table,
 * as SettingsFile handles them itself.
 */
using System.Text.Json;

namespace TowerSweep.Game.Settings;

/// <summary>The settings file's values by name, with their ranges.</summary>
internal static class SettingsFields
{
    /// <summary>
    /// The settings screen's steps and the sensitivity taken over from the controls file are
    /// clamped to this same range.
    /// </summary>
    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 10f;
    /// <summary>
    /// Limits the width directly; the height's lower limit is derived from it as 640 * 9 / 16 =
    /// 360.
    /// </summary>
    const int MinWindow = 640;
    const int MaxWindow = 7680;

    /// <summary>
    /// The Reset delegates read from this shared instance, so writing to it would change what a
    /// reset puts back.
    /// </summary>
    static readonly GameSettings Defaults = new();

    /// <summary>
    /// Loading looks values up by name and saving writes them in this order. After a rename, the
    /// value under the old name goes unread and the setting keeps its default without a notice.
    /// </summary>
    public static readonly SettingsField[] All =
    [
        Int("masterVolume", s => s.masterVolume, (s, v) => s.masterVolume = v, 0, 100),
        Int("musicVolume", s => s.musicVolume, (s, v) => s.musicVolume = v, 0, 100),
        Int("effectsVolume", s => s.effectsVolume, (s, v) => s.effectsVolume = v, 0, 100),
        Bool("muteWhenUnfocused", s => s.muteWhenUnfocused, (s, v) => s.muteWhenUnfocused = v),
        Float("mouseSensitivity", s => s.mouseSensitivity, (s, v) => s.mouseSensitivity = v, MinSensitivity, MaxSensitivity),
        Bool("mouseInvertY", s => s.mouseInvertY, (s, v) => s.mouseInvertY = v),
        Float("padSensitivity", s => s.padSensitivity, (s, v) => s.padSensitivity = v, MinSensitivity, MaxSensitivity),
        Bool("padInvertY", s => s.padInvertY, (s, v) => s.padInvertY = v),
        Choice("joystickSide", s => s.joystickSide, (s, v) => s.joystickSide = v),
        Choice("displayMode", s => s.displayMode, (s, v) => s.displayMode = v),
        Int("windowWidth", s => s.windowWidth, (s, v) => s.windowWidth = v, MinWindow, MaxWindow),
        Int("windowHeight", s => s.windowHeight, (s, v) => s.windowHeight = v, MinWindow * 9 / 16, MaxWindow),
        Bool("vsync", s => s.vsync, (s, v) => s.vsync = v),
        Nearest("frameCap", s => s.frameCap, (s, v) => s.frameCap = (int)v, Array.ConvertAll(GameSettings.FrameCaps, c => (float)c)),
        Nearest("textScale", s => s.textScale, (s, v) => s.textScale = v, GameSettings.TextScales),
        Bool("frameTimeOverlay", s => s.frameTimeOverlay, (s, v) => s.frameTimeOverlay = v),
        Bool("reducedShake", s => s.reducedShake, (s, v) => s.reducedShake = v),
        Bool("reducedFlashes", s => s.reducedFlashes, (s, v) => s.reducedFlashes = v),
        Bool("colourBlindSafe", s => s.colourBlindSafe, (s, v) => s.colourBlindSafe = v),
        Bool("checkConnection", s => s.checkConnection, (s, v) => s.checkConnection = v),
    ];

    static SettingsField Int(string name, Func<GameSettings, int> get, Action<GameSettings, int> set, int min, int max) => new(name,
        (e, s) =>
        {
            // Read as a double so that a fraction is accepted and rounded: 70.6 becomes 71.
            // Clamping before the cast keeps a number such as 1e12 inside the int range.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double d) || !double.IsFinite(d)) return false;
            set(s, (int)Math.Round(Math.Clamp(d, min, max)));
            return true;
        },
        (w, s) => w.WriteNumber(name, get(s)),
        s => set(s, get(Defaults)));

    static SettingsField Float(string name, Func<GameSettings, float> get, Action<GameSettings, float> set, float min, float max) => new(name,
        (e, s) =>
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float f) || !float.IsFinite(f)) return false;
            set(s, Math.Clamp(f, min, max));
            return true;
        },
        (w, s) => w.WriteNumber(name, get(s)),
        s => set(s, get(Defaults)));

    // A number between the offered values snaps to the closest one.
    static SettingsField Nearest(string name, Func<GameSettings, float> get, Action<GameSettings, float> set, float[] options) => new(name,
        (e, s) =>
        {
            // An option of 0 matches only an exact 0, since any other number scores it
            // float.MaxValue. A small frame cap such as 5 therefore goes to a non-zero option and
            // not to 0, shown as "Unlimited".
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float f) || !float.IsFinite(f)) return false;
            set(s, options.MinBy(o => o == 0f ? (f == 0f ? 0f : float.MaxValue) : MathF.Abs(o - f)));
            return true;
        },
        (w, s) => w.WriteNumber(name, get(s)),
        s => set(s, get(Defaults)));

    static SettingsField Bool(string name, Func<GameSettings, bool> get, Action<GameSettings, bool> set) => new(name,
        (e, s) =>
        {
            if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            set(s, e.GetBoolean());
            return true;
        },
        (w, s) => w.WriteBoolean(name, get(s)),
        s => set(s, get(Defaults)));

    static SettingsField Choice<T>(string name, Func<GameSettings, T> get, Action<GameSettings, T> set) where T : struct, Enum => new(name,
        (e, s) =>
        {
            // TryParse also accepts numeric text, so "99" parses even for an enum without such a
            // member; IsDefined then refuses it.
            if (e.ValueKind != JsonValueKind.String || !Enum.TryParse<T>(e.GetString(), ignoreCase: true, out var v) || !Enum.IsDefined(v)) return false;
            set(s, v);
            return true;
        },
        (w, s) => w.WriteString(name, get(s).ToString()),
        s => set(s, get(Defaults)));
}
