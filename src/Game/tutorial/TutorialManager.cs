namespace TowerSweep.Game.Tutorial;

/// <summary>
/// The first-time tutorial's class-wide hooks into the controls: the movement joystick reads the no-move
/// flag and reports every drag; the player's aim reports the first lock onto an enemy.
/// </summary>
public partial class TutorialManager
{
    /// <summary>The player dragged the movement joystick (raised on every accepted drag).</summary>
    public static event Action? OnPlayerMovedTutorial;

    /// <summary>While true the movement joystick stays centred and its axes stay at 0.</summary>
    public static bool shouldPlayerNotStartMovingTuTorial { get; set; }

    /// <summary>Set when the player's aim locks onto an enemy.</summary>
    public static bool isPlayerAimingTut { get; set; }

    internal static void RaisePlayerMovedTutorial() => OnPlayerMovedTutorial?.Invoke();
}
