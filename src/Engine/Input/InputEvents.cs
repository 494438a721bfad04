namespace TowerSweep.Engine.Input;

/// <summary>Requests from the player's hardware that are not axes or pointers: the window raises them, the game answers.</summary>
public static class InputEvents
{
    /// <summary>The player asked to pause (Escape in the window).</summary>
    public static event Action? PauseRequested;

    public static void RequestPause() => PauseRequested?.Invoke();
}
