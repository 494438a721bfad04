using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.Hotel;

/// <summary>
/// Floor 2 of the hotel, guest rooms: the elevator opens north onto one long corridor with the rooms off
/// both sides, trolleys left along it; each room has its bed, wardrobe and bathroom door, the linen room
/// sits by the elevator, and the hostages are held in the last room at the west end by the service stairs.
/// Peach walls, navy carpet, mustard bedspreads.
/// </summary>
public sealed class GuestRoomsFloor() : OfficeFloorScene(AreaBuildings.Hotel, 2)
{
    public override OfficePalette Palette { get; } = HotelPalette.Rooms;

    public override Vector3 PlayerStart => new(6f, 0f, -5.5f);
    public override float PlayerYaw => 0f;
    public override Vector3 CompanionStart => new(7.6f, 0f, -6.1f);
    public override (float x, float z, float yaw) ElevatorDoors => (6f, -8.95f, 0f);
    public override (float x, float z, float yaw) StairwellDoor => (-14.85f, 0f, 90f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(-3f, 0f, 1.6f, 3f, WaveNumber.Wave2), (-12f, -1.5f, 2f, 1.6f, WaveNumber.Wave3)];
    public override Vector3 SunDirection => new(0.4f, -1f, -0.3f);

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-14.8f, -1.4f, 14.8f, 1.4f, Palette.carpet);

        kit.WallX(1.5f, -15f, 15f, -12f, -6f, 0f, 4.2f, 12f);
        kit.WallX(-1.5f, -15f, 3f, -12f, -6f, 0f);
        kit.WallX(-1.5f, 9f, 15f, 12f);
        foreach (var x in new[] { -9f, -3f, 3f, 9f })
        {
            kit.WallZ(x, 1.5f, 10f);
            kit.WallZ(x, -10f, -1.5f);
        }
    }

    public override void Furnish(OfficeKit kit)
    {
        // Corridor and elevator lobby
        kit.ServiceCart(-9f, 0f, 0f);
        kit.LuggageCart(3f, 0f, 0f);
        kit.ServiceCart(9.8f, 0f, 0f);
        kit.Plant(3.7f, -9.3f);
        kit.Plant(8.3f, -9.3f);

        // North rooms
        kit.Bed(-12f, 8.8f, 180f);
        kit.Shelf(-14.55f, 4f, 90f, 2f, Palette.wood, CoverSides.Front);
        kit.Table(-10f, 4.5f, 90f, 1.4f, 0.6f);
        kit.RoomDoor(-9.145f, 3f, -90f);

        kit.Bed(-7.4f, 8.8f, 180f, wide: false);
        kit.Bed(-4.6f, 8.8f, 180f, wide: false);
        kit.Table(-6f, 3.8f, 0f, 1.4f, 0.6f);
        kit.RoomDoor(-3.145f, 3f, -90f);

        kit.Bed(0f, 8.8f, 180f);
        kit.Sofa(0f, 3f, 0f);
        kit.Crate(-1.8f, 5.6f);

        kit.Bed(7.2f, 8.8f, 180f);
        kit.Shelf(8.55f, 4f, -90f, 2f, Palette.wood, CoverSides.Front);
        kit.Crate(5f, 5.6f);
        kit.RoomDoor(3.145f, 6f, 90f);

        kit.Bed(12f, 8.8f, 180f);
        kit.Table(14f, 4.5f, 90f, 1.4f, 0.6f);
        kit.LuggageCart(11.2f, 5f, 0f);
        kit.RoomDoor(9.145f, 3f, 90f);

        // South rooms: the hostages' room at the west end, then two guest rooms and the linen room
        kit.Bed(-12f, -8.8f, 0f);
        kit.Shelf(-14.55f, -4f, 90f, 2f, Palette.wood, CoverSides.Front);
        kit.Table(-10f, -5.8f, 90f, 1.4f, 0.6f);

        kit.Bed(-6f, -8.8f, 0f);
        kit.Crate(-4f, -4.5f);
        kit.Table(-8f, -4f, 90f, 1.4f, 0.6f);
        kit.RoomDoor(-3.145f, -4.5f, -90f);

        kit.Bed(0f, -8.8f, 0f);
        kit.Sofa(2.3f, -4.5f, -90f);
        kit.Crate(-2f, -4.2f);
        kit.RoomDoor(2.855f, -8f, -90f);

        kit.Shelf(12f, -9.45f, 0f, 4f, OfficePalette.Steel, CoverSides.Front);
        kit.ServiceCart(11f, -4.5f, 0f);
        kit.Block("Ice Machine", new Vector3(14.5f, 0.9f, -3f), new Vector3(0.7f, 1.8f, 1f), OfficePalette.Steel);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(-13.5f, 7f, -9f), new Vector3(0f, 0f, 2f)),
        CameraKey.LookingAt(2.6f, new Vector3(13.5f, 6.5f, 9f), new Vector3(0f, 0f, -2f)),
        CameraKey.LookingAt(5f, new Vector3(6.6f, 2f, -8.6f), new Vector3(6.6f, 1.4f, -2f)),
    ];
}
