using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.Hotel;

/// <summary>
/// Floor 4 of the hotel, the penthouse and the top of the climb: the private elevator opens onto a foyer;
/// beyond lies one great living room with a grand piano, a bar and a raised plunge pool where the boss
/// holds out; a dining room beside the foyer, and to the west the master bedroom and the study where the
/// hostages are kept by the service stairs. White marble, black trim, gilt and teal.
/// </summary>
public sealed class PenthouseFloor() : OfficeFloorScene(AreaBuildings.Hotel, 4)
{
    public override OfficePalette Palette { get; } = HotelPalette.Penthouse;

    public override Vector3 PlayerStart => new(9f, 0f, -5.8f);
    public override float PlayerYaw => 0f;
    public override Vector3 CompanionStart => new(10.6f, 0f, -6.4f);
    public override (float x, float z, float yaw) ElevatorDoors => (9f, -8.95f, 0f);
    public override (float x, float z, float yaw) StairwellDoor => (-14.85f, -6f, 90f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(0f, -4f, 2f, 1.6f, WaveNumber.Wave2), (-5f, -1f, 1.6f, 2f, WaveNumber.Wave3)];
    public override Vector3 SunDirection => new(-0.35f, -1f, 0.4f);
    public override float SunIntensity => 0.8f;

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-3f, -2.5f, 5f, 3.5f, Palette.carpet);
        kit.Carpet(-14.8f, 2.2f, -5.2f, 9.8f, Palette.fabric * 0.8f);

        kit.WallX(-4f, -5f, 15f, 0f, 9f);
        kit.WallZ(5f, -10f, -4f);
        kit.WallZ(-5f, -10f, 10f, -7f, -1f, 6f);
        kit.WallX(2f, -15f, -5f, -10f);
    }

    public override void Furnish(OfficeKit kit)
    {
        // Foyer
        kit.Plant(5.7f, -9.3f);
        kit.Plant(14.3f, -9.3f);
        kit.Palm(14.3f, -4.7f);

        // Living room: the pool, the piano, the lounge and the bar
        kit.Pool(10.5f, 5f, 6f, 3.4f);
        kit.Piano(1.5f, 6.5f, 0f);
        kit.Sofa(-1.5f, 0.5f, 90f);
        kit.Sofa(3.5f, 0.5f, -90f);
        kit.Table(1f, 0.5f, 0f, 1.6f, 0.8f);
        kit.Chandelier(1f, 0.5f);
        kit.Chandelier(10.5f, 5f);
        kit.BarShelf(-2.5f, 9.6f, 180f, 3f);
        kit.BarCounter(-2.5f, 7.6f, 180f, 3f);
        kit.Pillar(6f, 0f);
        kit.Pillar(6f, 8.2f);
        kit.Palm(14.3f, -3.3f);

        // Dining room
        kit.Table(0f, -7f, 0f, 3.6f, 1.2f);
        kit.ServiceCart(3.8f, -5.4f, 0f);
        kit.Plant(-4.3f, -9.3f);

        // Study, where the hostages are kept
        kit.Counter(-10f, -3f, 0f, 2.6f);
        kit.Shelf(-10f, -9.45f, 0f, 5f, Palette.wood, CoverSides.Front);
        kit.Sofa(-14.35f, -1f, 90f);

        // Master bedroom
        kit.Bed(-10f, 8.8f, 180f);
        kit.Shelf(-14.55f, 5f, 90f, 3f, Palette.wood, CoverSides.Front);
        kit.LuggageCart(-7f, 4f, 90f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(-13.5f, 7f, 9f), new Vector3(4f, 0f, 3f)),
        CameraKey.LookingAt(2.6f, new Vector3(13.5f, 6.5f, 9f), new Vector3(-4f, 0f, -2f)),
        CameraKey.LookingAt(5f, new Vector3(9.6f, 2f, -8.6f), new Vector3(9.6f, 1.4f, -2f)),
    ];
}
