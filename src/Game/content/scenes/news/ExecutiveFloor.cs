using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.News;

/// <summary>
/// Floor 4, the executive floor and the top of the building: the elevator opens west onto a lobby between
/// two corner offices; a hall of planters and pillars behind a reception wall leads to the boardroom, where
/// the boss holds out, and to the chairman's office where the hostages are kept. Greige and dark wood, teal.
/// </summary>
public sealed class ExecutiveFloor() : OfficeFloorScene(AreaBuildings.NewsBuilding, 4)
{
    public override OfficePalette Palette { get; } = new(
        wall: new Color(0.72f, 0.68f, 0.62f),
        trim: new Color(0.3f, 0.24f, 0.2f),
        floor: new Color(0.4f, 0.36f, 0.33f),
        carpet: new Color(0.22f, 0.34f, 0.37f),
        wood: new Color(0.42f, 0.26f, 0.15f),
        fabric: new Color(0.22f, 0.34f, 0.37f),
        accent: new Color(0.22f, 0.34f, 0.37f));

    public override Vector3 PlayerStart => new(11.2f, 0f, 0f);
    public override float PlayerYaw => -90f;
    public override Vector3 CompanionStart => new(11.8f, 0f, 1.5f);
    public override (float x, float z, float yaw) ElevatorDoors => (13.95f, 0f, -90f);
    public override (float x, float z, float yaw) StairwellDoor => (1.5f, -9.85f, 0f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(1f, 0f, 1.6f, 3f, WaveNumber.Wave2), (-5f, 4f, 1.6f, 2f, WaveNumber.Wave3)];
    public override Vector3 SunDirection => new(0.3f, -1f, -0.45f);
    public override float SunIntensity => 0.8f;

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-4.8f, -9.8f, 8.8f, 9.8f, Palette.carpet);

        kit.WallZ(9f, -3f, 3f, -0.5f, 0.5f);
        kit.WallX(3f, 9f, 15f);
        kit.WallX(-3f, 9f, 15f);
        kit.WallZ(9f, 3f, 10f, 7.5f);
        kit.WallZ(9f, -10f, -3f, -7.5f);

        kit.WallZ(3f, -2f, 2f);
        kit.WallZ(-5f, -2f, 10f, 4f);
        kit.WallX(-2f, -15f, -5f);
        kit.WallZ(-5f, -10f, -2f, -3.2f);
    }

    public override void Furnish(OfficeKit kit)
    {
        // Lobby and the two corner offices beside it
        kit.Plant(14.3f, 2.4f);
        kit.Plant(14.3f, -2.4f);
        kit.Table(12.5f, 6.8f, 0f, 2.4f, 1.1f);
        kit.Crate(10.6f, 8.6f, 90f);
        kit.Shelf(12f, 3.45f, 0f, 3.6f, Palette.wood, CoverSides.Front);
        kit.Table(12.5f, -6.8f, 0f, 2.4f, 1.1f);
        kit.Crate(10.6f, -8.6f, 90f);
        kit.Shelf(12f, -3.45f, 180f, 3.6f, Palette.wood, CoverSides.Front);

        // Hall: the reception wall with its counter, then planters and pillars
        kit.Counter(5.2f, 0f, -90f, 2.6f);
        kit.Block("Company Sign", new Vector3(3.17f, 2.1f, 0f), new Vector3(0.08f, 0.6f, 2.6f), new Color(0.85f, 0.66f, 0.3f));
        foreach (var z in new[] { -5.5f, 5.5f })
        {
            kit.Pillar(6.4f, z);
            kit.Pillar(-0.8f, z);
            kit.Planter(2.8f, z, 0f, 2.6f);
        }
        kit.Planter(-1.8f, 0f, 90f, 2.8f);
        kit.Plant(8.3f, 9.3f);
        kit.Plant(8.3f, -9.3f);

        // Boardroom
        kit.Table(-10f, 5.5f, 0f, 6f, 1.8f);
        kit.Shelf(-10.8f, 9.45f, 180f, 5f, Palette.wood, CoverSides.Front);
        kit.Crate(-13.5f, 1f, 0f, high: true);
        kit.Crate(-7f, 0.6f);
        kit.Crate(-6.6f, 8.2f, 90f, high: true);

        // Chairman's office, where the hostages are kept
        kit.Counter(-10f, -4.2f, 180f, 2.8f);
        kit.Sofa(-7.2f, -9.3f, 0f);
        kit.Plant(-5.6f, -9.3f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(-13.5f, 6.5f, 9f), new Vector3(-6f, 0f, 3f)),
        CameraKey.LookingAt(2.6f, new Vector3(7.5f, 6f, -9f), new Vector3(-2f, 0f, 2f)),
        CameraKey.LookingAt(5f, new Vector3(14f, 2f, -0.6f), new Vector3(8f, 1.4f, -0.6f)),
    ];
}
