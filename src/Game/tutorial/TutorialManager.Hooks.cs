namespace TowerSweep.Game.Tutorial;

/// <summary>
/// The first-time tutorial's class-wide hooks into the controls: the movement joystick reads the no-move
/// flag and reports every drag; the player's aim reports the first lock onto an enemy; the waves report
/// each character they set up and every enemy death; the player's trigger detection reports the cover.
/// </summary>
public partial class TutorialManager
{
    /// <summary>The player dragged the movement joystick (raised on every accepted drag).</summary>
    public static event Action? OnPlayerMovedTutorial;

    /// <summary>While true the movement joystick stays centred and its axes stay at 0.</summary>
    public static bool shouldPlayerNotStartMovingTuTorial { get; set; }

    /// <summary>Set when the player's aim locks onto an enemy.</summary>
    public static bool isPlayerAimingTut { get; set; }

    /// <summary>A character of a wave has been created and set up.</summary>
    public static event Action? OnGetEnemyInTutorial;

    /// <summary>An enemy died (raised by every enemy death; the first one ends the fight lesson).</summary>
    public static event Action? OnFirstEnemyKilledTutorial;

    /// <summary>The player reached the first fight's tutorial cover.</summary>
    public static event Action? OnCoverTaken;

    internal static void RaisePlayerMovedTutorial() => OnPlayerMovedTutorial?.Invoke();
    internal static void RaiseGetEnemyInTutorial() => OnGetEnemyInTutorial?.Invoke();
    internal static void RaiseFirstEnemyKilledTutorial() => OnFirstEnemyKilledTutorial?.Invoke();
    internal static void RaiseCoverTaken() => OnCoverTaken?.Invoke();
}
