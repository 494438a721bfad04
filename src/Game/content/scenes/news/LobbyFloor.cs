using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.News;

/// <summary>
/// Floor 1, the news building's ground floor, walked up to along the street outside (<see cref="NewsBuildingFront"/>)
/// and played inside once the player is through its glass doors: a lobby with
/// a reception desk, security gates and pillars; a mail room and a cafe to the west, the security office
/// where the hostages are held and a storeroom to the east; the elevator hall behind the north wall.
/// Light stone and beige, warm red-brown upholstery.
/// </summary>
public sealed class LobbyFloor() : GroundFloorScene(AreaBuildings.NewsBuilding)
{
    public override OfficePalette Palette { get; } = new(
        wall: new Color(0.8f, 0.77f, 0.7f),
        trim: new Color(0.45f, 0.42f, 0.38f),
        floor: new Color(0.66f, 0.64f, 0.6f),
        carpet: new Color(0.5f, 0.48f, 0.45f),
        wood: new Color(0.52f, 0.34f, 0.2f),
        fabric: new Color(0.5f, 0.3f, 0.24f),
        accent: new Color(0.5f, 0.3f, 0.24f));

    public override (float x, float z, float yaw) ElevatorDoors => (0f, 23.95f, 180f);
    public override (float x, float z, float yaw) StairwellDoor => (14.85f, 21f, -90f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(-11.5f, 15f, 2f, 1.6f, WaveNumber.Wave2), (5.8f, 17f, 2f, 1.6f, WaveNumber.Wave3)];
    public override StreetStyle? Street { get; } = new NewsBuildingFront();
    /// <summary>In front of the reception desk, which shields the player from the elevator hall.</summary>
    public override Vector3 TutorialCover => new(-3f, 0f, 11.1f);
    public override Vector3 TutorialLookout => new(-3f, 0f, 16.5f);

    public override void BuildRooms(OfficeKit kit)
    {
        Footprint(kit);
        kit.Carpet(-7.8f, 8.5f, 7.8f, 16.8f, Palette.carpet);

        kit.WallZ(-8f, 5f, 25f, 9.5f, 21f);
        kit.WallX(15f, -15f, -8f, -11.5f);
        kit.WallZ(8f, 5f, 25f, 9.5f, 21f);
        kit.WallX(15f, 8f, 15f, 11.5f);
        kit.WallX(17f, -8f, 8f, -5.8f, 5.8f);
    }

    public override void Furnish(OfficeKit kit)
    {
        EntranceDoors(kit, new Color(0.55f, 0.7f, 0.8f, 0.45f), 2.5f);

        // Lobby
        kit.Counter(-3f, 12.2f, 0f, 4f);
        foreach (var x in new[] { -5.5f, 5.5f })
        {
            kit.Pillar(x, 10f);
            kit.Pillar(x, 14.2f);
        }
        kit.PartitionX(15.3f, -3f, -0.8f);
        kit.PartitionX(15.3f, 0.8f, 3f);
        kit.Sofa(2.6f, 10.8f, -90f);
        kit.Plant(-7.3f, 5.8f);
        kit.Plant(7.3f, 5.8f);

        // Mail room
        kit.Shelf(-11.5f, 5.55f, 0f, 5f, OfficePalette.Steel, CoverSides.Front);
        kit.Crate(-10.2f, 10.8f);
        kit.Crate(-13f, 10.3f, 90f, high: true);

        // Cafe
        kit.Counter(-11.5f, 24.05f, 180f, 5f, CoverSides.Front);
        kit.Table(-12f, 19.4f, 0f, 1.4f, 1.4f);
        kit.Table(-9.6f, 21.4f, 0f, 1.4f, 1.4f);
        kit.Planter(-11.5f, 16.8f, 0f, 3f);

        // Elevator hall
        kit.Plant(-7.3f, 24.3f);
        kit.Plant(7.3f, 24.3f);
        kit.Planter(0f, 19.6f, 0f, 3.2f);

        // Security office, where the hostages are held, and the storeroom
        kit.Counter(11f, 12.9f, 180f, 3f);
        kit.Block("Monitor Wall", new Vector3(14.5f, 1.4f, 11f), new Vector3(0.5f, 1.6f, 3f), OfficePalette.Screen);
        kit.Crate(10.5f, 18.5f);
        kit.Crate(12.6f, 22.9f, 0f, high: true);
        kit.Crate(9.6f, 22.9f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(-13f, 6f, 24f), new Vector3(0f, 0f, 12f)),
        CameraKey.LookingAt(2.6f, new Vector3(12.5f, 5.5f, 16f), new Vector3(-2f, 0f, 8f)),
        CameraKey.LookingAt(5f, new Vector3(2.2f, 2f, 4f), new Vector3(2.2f, 1.4f, 10f)),
    ];
}
