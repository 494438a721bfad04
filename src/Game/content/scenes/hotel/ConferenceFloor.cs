using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.Hotel;

/// <summary>
/// Floor 3 of the hotel, the conference floor: the elevator opens east onto a long foyer with the
/// registration desk; two doors lead into the ballroom of round banquet tables, pillars and folding
/// screens, the lectern and the screen at its far end; two meeting rooms fill the west side, the hostages
/// held in the north one by the service stairs. Grey-beige, slate carpet, teal.
/// </summary>
public sealed class ConferenceFloor() : OfficeFloorScene(AreaBuildings.Hotel, 3)
{
    public override OfficePalette Palette { get; } = HotelPalette.Conference;

    public override Vector3 PlayerStart => new(-11f, 0f, -7f);
    public override float PlayerYaw => 90f;
    public override Vector3 CompanionStart => new(-11.6f, 0f, -8.6f);
    public override (float x, float z, float yaw) ElevatorDoors => (-13.95f, -7f, 90f);
    public override (float x, float z, float yaw) StairwellDoor => (-11.5f, 9.85f, 180f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(7f, -4f, 2f, 1.6f, WaveNumber.Wave2), (-8f, 6.5f, 1.6f, 2f, WaveNumber.Wave3)];
    public override Vector3 SunDirection => new(-0.3f, -1f, -0.45f);

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-7.8f, -3.8f, 14.8f, 9.8f, Palette.carpet);

        kit.WallX(-4f, -15f, 15f, -9.2f, -1f, 7f);
        kit.WallZ(-8f, -4f, 10f, 6.5f);
        kit.WallX(3f, -15f, -8f, -11.5f);
    }

    public override void Furnish(OfficeKit kit)
    {
        // Foyer
        kit.Counter(-4f, -6.2f, 0f, 4f);
        kit.Planter(5f, -8.4f, 0f, 3f);
        kit.Palm(-9f, -9.3f);
        kit.Palm(14.2f, -9.3f);
        kit.Sofa(11f, -9.4f, 0f);
        kit.Pillar(1.5f, -6.8f);

        // Ballroom
        foreach (var (x, z) in new[] { (0f, 0.5f), (7f, 0.5f), (0f, 6f), (7f, 6f) }) kit.Pillar(x, z);
        foreach (var (x, z) in new[] { (-4.5f, 0.5f), (-4.5f, 6.5f), (3.5f, 3.2f), (10.5f, -1f), (10.5f, 7f), (3.5f, 8.6f) }) kit.BanquetTable(x, z);
        kit.PartitionZ(-2f, 2.5f, 4.5f);
        kit.PartitionX(3.2f, 8.8f, 10.8f);
        kit.Lectern(12.8f, 3f, -90f);
        kit.ProjectionScreen(14.84f, 3f, -90f, 5f);
        kit.ServiceCart(-6.5f, -2.4f, 0f);
        kit.Crate(13.2f, 8.4f, 90f);
        kit.Crate(13.3f, -2.6f, 90f, high: true);

        // Meeting rooms; the hostages are held in the north one
        kit.Table(-11.5f, -1f, 0f, 2.6f, 1.1f);
        kit.ProjectionScreen(-14.84f, -1f, 90f, 3f);
        kit.Crate(-9.5f, 1.4f);
        kit.Table(-11f, 7.2f, 0f, 2.6f, 1.1f);
        kit.Shelf(-14.55f, 6.5f, 90f, 3f, Palette.wood, CoverSides.Front);
        kit.Plant(-8.7f, 9.3f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(13.5f, 7f, 9f), new Vector3(2f, 0f, 2f)),
        CameraKey.LookingAt(2.6f, new Vector3(-13f, 6f, 8f), new Vector3(4f, 0f, -6f)),
        CameraKey.LookingAt(5f, new Vector3(-13.6f, 2f, -6.4f), new Vector3(-7f, 1.4f, -6.4f)),
    ];
}
