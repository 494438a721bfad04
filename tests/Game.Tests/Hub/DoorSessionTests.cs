/*
 * Checks which of a building's two cutscenes a door starts, given the state of the floor. The test
 * builds a session floor, sets the wave and hostage flags, then moves the player from a distant
 * spot onto the door and looks at what was switched on or hidden.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Hub;
using TowerSweep.Game.Tests.Session;

namespace TowerSweep.Game.Tests.Hub;

public class DoorSessionTests
{
    /// <summary>
    /// From outside, the door needs the waves over and the hostages rescued. From inside, it plays
    /// while the waves are not over, whether or not the hostages are rescued.
    /// </summary>
    [Theory]
    [InlineData(PlayerDoorInteraction.FromOutsideTag, true, true, "Enter Cutscene")]
    [InlineData(PlayerDoorInteraction.FromOutsideTag, true, false, null)]
    [InlineData(PlayerDoorInteraction.FromOutsideTag, false, true, null)]
    [InlineData(PlayerDoorInteraction.FromInsideTag, false, false, "Exit Cutscene")]
    [InlineData(PlayerDoorInteraction.FromInsideTag, false, true, "Exit Cutscene")]
    [InlineData(PlayerDoorInteraction.FromInsideTag, true, true, null)]
    public void A_building_door_plays_its_cutscene_only_at_its_moment_of_the_floor(string doorTag, bool wavesOver, bool rescued, string? cutscene)
    {
        using var floor = SessionFloor.Start("EE");
        floor.host.Step();
        var enter = new GameObject("Enter Cutscene");
        var exit = new GameObject("Exit Cutscene");
        // Both start inactive, so an active one afterwards was switched on by the door.
        enter.SetActive(false);
        exit.SetActive(false);
        floor.game.cutsceneEnterGO = enter;
        floor.game.cutsceneExitGO = exit;
        floor.player.AddComponent<CharacterController>();
        // The player waits away from the door for a frame, so that the later move counts as
        // entering it.
        floor.player.transform.Position = Zones.Away;
        var door = Zones.Door(doorTag, multipleEntry: false);
        door.particleParent = new GameObject("Elevator Markers").transform;
        // Shown beforehand, so that the door has a panel to hide when the player leaves the floor.
        floor.game.SetObjectivePanel(true, "Go to next floor");
        floor.game.HaveEnemyWavesFinised = wavesOver;
        floor.game.isHostagesRescued = rescued;
        floor.host.Step();

        floor.player.transform.Position = Vector3.Zero;
        floor.host.Step();

        Assert.Equal(cutscene == "Enter Cutscene", enter.ActiveSelf);
        Assert.Equal(cutscene == "Exit Cutscene", exit.ActiveSelf);
        // Just the enter cutscene takes the player off the floor: player, companion, objective
        // panel and markers must then all be hidden.
        bool leaving = cutscene == "Enter Cutscene";
        Assert.Equal(leaving, !floor.player.ActiveSelf && !floor.companion.ActiveSelf);
        Assert.Equal(leaving, !floor.Shown("Objective Panel") && !floor.Shown("Elevator Markers"));
    }
}
