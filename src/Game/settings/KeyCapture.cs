namespace TowerSweep.Game.Settings;

/// <summary>
/// A rebinding in progress: the settings screen names the action, and the window hands over the next key
/// pressed. A key another action holds is refused and the screen says which action has it.
/// </summary>
public static class KeyCapture
{
    public static KeyAction? Waiting { get; private set; }

    /// <summary>What the last offered key led to, for the screen to show.</summary>
    public static string Message { get; private set; } = "";

    public static event Action? Finished;

    public static void Begin(KeyAction action)
    {
        Waiting = action;
        Message = $"Press a key for {SettingsPages.KeyLabel(action)}";
    }

    public static void Cancel()
    {
        Waiting = null;
        Message = "";
    }

    /// <summary>The window's next pressed key, by name; true when a rebinding was waiting for it.</summary>
    public static bool Offer(string key)
    {
        if (Waiting is not { } action) return false;
        Waiting = null;
        var holder = Settings.Current.keys.ActionOf(key);
        if (holder is { } other && other != action) Message = $"{key} is taken by {SettingsPages.KeyLabel(other)}";
        else
        {
            Settings.Change(s => s.keys.Rebind(action, key));
            Message = "";
        }
        Finished?.Invoke();
        return true;
    }
}
