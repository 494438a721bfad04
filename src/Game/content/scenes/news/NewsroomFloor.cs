using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.News;

/// <summary>
/// Floor 2, the newsroom: the elevator opens on a lobby with a reception desk; through its two doors, rows
/// of back-to-back desks and four pillars fill the open floor; a break room and the meeting room where the
/// hostages are held flank the lobby, and two editors' offices close the north side. Warm beige, blue partitions.
/// </summary>
public sealed class NewsroomFloor() : OfficeFloorScene(AreaBuildings.NewsBuilding, 2)
{
    public override OfficePalette Palette { get; } = new(
        wall: new Color(0.78f, 0.73f, 0.64f),
        trim: new Color(0.42f, 0.4f, 0.38f),
        floor: new Color(0.56f, 0.55f, 0.52f),
        carpet: new Color(0.36f, 0.39f, 0.44f),
        wood: new Color(0.5f, 0.33f, 0.19f),
        fabric: new Color(0.3f, 0.42f, 0.58f),
        accent: new Color(0.3f, 0.42f, 0.58f));

    public override Vector3 PlayerStart => new(0f, 0f, -5.4f);
    public override float PlayerYaw => 0f;
    public override Vector3 CompanionStart => new(1.6f, 0f, -6f);
    public override (float x, float z, float yaw) ElevatorDoors => (0f, -8.95f, 0f);
    public override (float x, float z, float yaw) StairwellDoor => (-14.85f, -1.8f, 90f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(12.5f, 4f, 2f, 1.6f, WaveNumber.Wave2), (0f, 3.3f, 3f, 1.2f, WaveNumber.Wave3)];

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-14.8f, -2.8f, 14.8f, 3.8f, Palette.carpet);

        kit.WallX(-3f, -15f, -6f, -10.5f);
        kit.WallZ(-6f, -10f, -3f);
        kit.WallX(-3f, -6f, 6f, -1f, 1f);
        kit.WallZ(6f, -10f, -3f);
        kit.WallX(-3f, 6f, 15f, 10.5f);

        kit.WallX(4f, -15f, -7f, -12.5f);
        kit.WallZ(-7f, 4f, 10f, 8f);
        kit.WallX(4f, 7f, 15f, 12.5f);
        kit.WallZ(7f, 4f, 10f, 8f);
    }

    public override void Furnish(OfficeKit kit)
    {
        // Lobby
        kit.Counter(-3.5f, -7.6f, 0f, 2.6f);
        kit.Sofa(5.3f, -6.5f, -90f);
        kit.Plant(-5.4f, -9.3f);
        kit.Plant(5.4f, -9.3f);

        // Newsroom
        kit.DeskRow(-10f, 0.5f, 0f, 3);
        kit.DeskRow(10f, 0.5f, 0f, 3);
        kit.Counter(0f, 1f, 0f, 3.4f);
        foreach (var x in new[] { -4.8f, 4.8f })
        {
            kit.Pillar(x, -0.6f);
            kit.Pillar(x, 2.6f);
        }
        kit.Plant(-14.3f, 3.3f);
        kit.Plant(14.3f, 3.3f);

        // Break room
        kit.Table(-12f, -8.7f, 0f, 3f, 1f);
        kit.Crate(-10.5f, -6f);
        kit.Block("Vending Machine", new Vector3(-6.7f, 1f, -8.6f), new Vector3(1f, 2f, 0.8f), new Color(0.7f, 0.16f, 0.14f));

        // Meeting room, where the hostages are held
        kit.Table(12f, -7.5f, 90f, 2.4f, 1.1f);
        kit.Crate(9f, -4.9f);
        kit.Plant(14.3f, -3.7f);

        // Editors' offices and the studio corner between them
        kit.Shelf(-11f, 9.45f, 180f, 4f, Palette.wood, CoverSides.Front);
        kit.Table(-11.5f, 6.4f, 0f, 2.2f, 1f);
        kit.Crate(-8.3f, 6f);
        kit.Shelf(11f, 9.45f, 180f, 4f, Palette.wood, CoverSides.Front);
        kit.Table(11.5f, 6.4f, 0f, 2.2f, 1f);
        kit.Crate(8.6f, 6.6f, 0f, high: true);
        kit.Crate(-2.6f, 6.6f, 0f, high: true);
        kit.Crate(2.6f, 6.6f, 0f, high: true);
        kit.Table(0f, 9f, 0f, 4f, 1f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(12.5f, 6.5f, 8.5f), new Vector3(-2f, 0f, -1f)),
        CameraKey.LookingAt(2.6f, new Vector3(-11.5f, 5.5f, 1.5f), new Vector3(3f, 0f, -3.5f)),
        CameraKey.LookingAt(5f, new Vector3(0.6f, 2f, -8.3f), new Vector3(0.6f, 1.4f, -2f)),
    ];
}
