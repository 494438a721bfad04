using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Game.Settings;
using GameSettingsStore = TowerSweep.Game.Settings.Settings;

namespace TowerSweep.Desktop.Input;

/// <summary>
/// The player's key bindings as window keys, worked out again only when the settings change. A name the
/// window does not know (a hand-edited file) falls back to the action's default key, said once in the log.
/// While the settings screen waits for a key, the next one pressed goes to it and nowhere else.
/// </summary>
internal sealed class BoundKeys : IDisposable
{
    readonly KeyboardKey[] keys = new KeyboardKey[KeyBindings.Count];

    public BoundKeys()
    {
        Resolve(GameSettingsStore.Current);
        GameSettingsStore.Changed += Resolve;
    }

    public KeyboardKey this[KeyAction action] => keys[(int)action];

    public bool Held(KeyAction action) => keys[(int)action] != KeyboardKey.Null && Raylib.IsKeyDown(keys[(int)action]);

    public bool Is(int pressed, KeyAction action) => pressed != 0 && pressed == (int)keys[(int)action];

    /// <summary>Hands a pressed key to a rebinding in progress; true when one took it.</summary>
    public static bool Capture(int pressed) => KeyCapture.Waiting is not null && KeyCapture.Offer(((KeyboardKey)pressed).ToString());

    void Resolve(GameSettings settings)
    {
        foreach (var action in Enum.GetValues<KeyAction>())
        {
            var name = settings.keys[action];
            if (name == "") keys[(int)action] = KeyboardKey.Null;
            else if (Enum.TryParse<KeyboardKey>(name, ignoreCase: false, out var key) && key != KeyboardKey.Null) keys[(int)action] = key;
            else
            {
                Debug.LogError($"settings: no key called '{name}' for {action}; using {KeyBindings.DefaultOf(action)}");
                keys[(int)action] = Enum.Parse<KeyboardKey>(KeyBindings.DefaultOf(action));
            }
        }
    }

    public void Dispose() => GameSettingsStore.Changed -= Resolve;
}
