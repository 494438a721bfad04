using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Session;

/// <summary>
/// A shipped floor as the session stories play it: its number, its street and the signals that end its
/// opening shot, but no rooms or furniture, and a shot that lasts <see cref="SessionFloor.IntroSeconds"/>.
/// </summary>
sealed class SessionPlan(OfficeFloorScene shipped) : OfficeFloorScene(shipped.Area, shipped.Floor)
{
    public static SessionPlan Of(int floor) => new(AreaBuildings.Plan(AreaBuildings.NewsBuilding, floor));

    public override OfficePalette Palette => shipped.Palette;
    public override Vector3 PlayerStart => shipped.PlayerStart;
    public override float PlayerYaw => shipped.PlayerYaw;
    public override Vector3 CompanionStart => shipped.CompanionStart;
    public override (float x, float z, float yaw) ElevatorDoors => shipped.ElevatorDoors;
    public override (float x, float z, float yaw) StairwellDoor => shipped.StairwellDoor;
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => shipped.WaveZones;
    public override bool HasStreet => shipped.HasStreet;
    public override string[] IntroEndSignals => shipped.IntroEndSignals;

    public override void BuildRooms(OfficeKit kit) { }

    public override void Furnish(OfficeKit kit) { }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(0f, 6f, -8f), Vector3.Zero),
        CameraKey.LookingAt(SessionFloor.IntroSeconds, new Vector3(0f, 2f, -3f), Vector3.Zero),
    ];
}
