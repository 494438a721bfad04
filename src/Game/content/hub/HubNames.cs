namespace TowerSweep.Game.Content.Hub;

/// <summary>
/// Names of the hub's objects that scripts and tests look for. The hub is one straight line along +z: the
/// corridor (the player starts at its south end facing north), the dressing room's sliding door, the
/// suit-up pod in the middle of the room, the room's exit door, and the exit pad in the lift lobby behind
/// it. Walking forward on the joystick takes the officer to the door and, once suited, the pod to the exit.
/// </summary>
public static class HubNames
{
    /// <summary>The player in the plain uniform, until the suit-up.</summary>
    public const string Officer = "Hub Officer";
    /// <summary>The player in the suit, from the end of the suit-up cut-scene.</summary>
    public const string SuitedOfficer = "Suited Officer";
    /// <summary>The entrance's trigger volume; its leaves are under <see cref="EntranceLeaves"/>.</summary>
    public const string EntranceDoor = "Dressing Room Door";
    public const string EntranceLeaves = "Dressing Room Door Leaves";
    public const string ExitDoor = "Dressing Room Exit Door";
    public const string ExitLeaves = "Dressing Room Exit Door Leaves";
    /// <summary>The trigger that loads the main menu; shown once the player is suited.</summary>
    public const string ExitTrigger = "Main Menu Trigger";
    public const string SuitUpButton = "Suit Up Button";
    /// <summary>The first-time hint under the suit-up button.</summary>
    public const string SuitUpHint = "Suit Up Hint";
    public const string Manager = "Suit Up Manager";
    public const string ObjectivePanel = "Suit Up Objective Panel";
    public const string ObjectiveText = "Suit Up Objective Text";
    public const string RoomEnterCutscene = "Room Enter Cutscene";
    public const string SuitUpCutscene = "Suit Up Cutscene";
    public const string CutsceneCamera = "Cutscene Camera";
    public const string CutsceneOfficer = "Cutscene Officer";
    public const string CutsceneSuitedOfficer = "Cutscene Suited Officer";
    public const string EntranceSpot = "suitUpTrigger";
    public const string PodSpot = "suitUpSpot";
    public const string ExitSpot = "suitupRoomExitParticle";
}
