using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.News;

/// <summary>
/// Floor 3, archives and servers: the elevator opens west onto a small lobby; a copy room leads on to the
/// records office where the hostages are held; north lies a humming server room and a hall of tall
/// shelving aisles that is all cover and no sight lines. Cool greys with green.
/// </summary>
public sealed class ArchiveFloor() : OfficeFloorScene(AreaBuildings.NewsBuilding, 3)
{
    public override OfficePalette Palette { get; } = new(
        wall: new Color(0.66f, 0.68f, 0.7f),
        trim: new Color(0.32f, 0.34f, 0.36f),
        floor: new Color(0.46f, 0.47f, 0.48f),
        carpet: new Color(0.32f, 0.4f, 0.36f),
        wood: new Color(0.47f, 0.31f, 0.18f),
        fabric: new Color(0.3f, 0.48f, 0.38f),
        accent: new Color(0.3f, 0.48f, 0.38f));

    public override Vector3 PlayerStart => new(-11f, 0f, -6.5f);
    public override float PlayerYaw => 90f;
    public override Vector3 CompanionStart => new(-11.6f, 0f, -8.1f);
    public override (float x, float z, float yaw) ElevatorDoors => (-13.95f, -6.5f, 90f);
    public override (float x, float z, float yaw) StairwellDoor => (12f, 9.85f, 180f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(-2.5f, -1f, 2f, 3f, WaveNumber.Wave2), (3f, -7.8f, 1.6f, 2f, WaveNumber.Wave3)];
    public override Vector3 SunDirection => new(-0.35f, -1f, 0.45f);

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-3.8f, -2.8f, 14.8f, 9.8f, Palette.carpet);

        kit.WallZ(-8f, -10f, -3f, -6.5f);
        kit.WallX(-3f, -15f, -8f, -11.5f);
        kit.WallX(-3f, -8f, 3f, -2.5f);
        kit.WallZ(3f, -10f, -3f, -7.8f);
        kit.WallX(-3f, 3f, 15f, 9f);

        kit.WallX(1f, -15f, -4f, -9f);
        kit.WallZ(-4f, 1f, 10f, 6f);
    }

    public override void Furnish(OfficeKit kit)
    {
        // Lobby and copy room
        kit.Plant(-14.3f, -3.7f);
        kit.Plant(-8.7f, -9.3f);
        var copier = new Color(0.8f, 0.8f, 0.78f);
        kit.Block("Copier", new Vector3(-5.5f, 0.6f, -9.3f), new Vector3(1.2f, 1.2f, 0.8f), copier);
        kit.Block("Copier", new Vector3(-2f, 0.6f, -9.3f), new Vector3(1.2f, 1.2f, 0.8f), copier);
        kit.Crate(-4.5f, -5.2f);
        kit.Crate(0.2f, -7f, 90f, high: true);

        // Records office, where the hostages are held
        kit.Shelf(6.5f, -9.45f, 0f, 5f, OfficePalette.Steel, CoverSides.Front);
        kit.Table(12.5f, -9f, 0f, 2.4f, 1f);
        kit.Crate(6f, -4.8f);
        kit.Crate(5.3f, -7.6f, 0f, high: true);

        // West corridor and server room
        kit.Pillar(-11.5f, -1f);
        kit.Pillar(-6f, -1f);
        kit.ServerRow(-9.5f, 3.8f, 0f, 6);
        kit.ServerRow(-9.5f, 7.2f, 0f, 6);

        // Archive hall: tall aisles running north, a reading table by the windows
        foreach (var x in new[] { -0.5f, 3f, 6.5f, 10f })
            kit.Shelf(x, 2.4f, 90f, 5f, OfficePalette.Steel);
        kit.Shelf(3f, 9.45f, 180f, 3.6f, OfficePalette.Steel, CoverSides.Front);
        kit.Table(13.4f, 3.5f, 90f, 2.4f, 1f);
        kit.Crate(-2.4f, 8.2f);
        kit.Crate(8.4f, 8f, 90f);
        kit.Plant(14.3f, -2.3f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(13.5f, 6.5f, 9f), new Vector3(2f, 0f, 2f)),
        CameraKey.LookingAt(2.6f, new Vector3(-2f, 5.5f, -9f), new Vector3(-9f, 0f, 4f)),
        CameraKey.LookingAt(5f, new Vector3(-13.6f, 2f, -6f), new Vector3(-7f, 1.4f, -6f)),
    ];
}
