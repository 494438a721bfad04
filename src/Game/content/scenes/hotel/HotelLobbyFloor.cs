using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.Hotel;

/// <summary>
/// Floor 1 of the hotel, walked up to along its red carpet (<see cref="HotelFront"/>): a lobby under
/// chandeliers with the reception desk to the east and the lobby bar through two doors to the west; the
/// concierge's office behind the desk, and along the north the restaurant, the elevator hall and the
/// luggage room where the hostages are held by the service stairs. Cream, walnut, plum and gilt.
/// </summary>
public sealed class HotelLobbyFloor() : GroundFloorScene(AreaBuildings.Hotel)
{
    public override OfficePalette Palette { get; } = HotelPalette.Lobby;

    public override (float x, float z, float yaw) ElevatorDoors => (1.5f, 23.95f, 180f);
    public override (float x, float z, float yaw) StairwellDoor => (14.85f, 22.5f, -90f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(-10f, 17f, 2f, 1.6f, WaveNumber.Wave2), (6f, 21f, 1.6f, 2f, WaveNumber.Wave3)];
    public override StreetStyle? Street { get; } = new HotelFront();

    public override void BuildRooms(OfficeKit kit)
    {
        Footprint(kit);
        kit.Carpet(-4.8f, 8f, 5.2f, 15.8f, Palette.carpet);
        kit.Carpet(-14.8f, 5.2f, -6.2f, 16.8f, Palette.fabric * 0.7f);

        kit.WallZ(-6f, 5f, 17f, 8.5f, 14f);
        kit.WallZ(9f, 5f, 17f, 11f);
        kit.WallX(17f, -15f, 15f, -10f, -2.5f, 12f);
        kit.WallZ(-4f, 17f, 25f, 21f);
        kit.WallZ(6f, 17f, 25f, 21f);
    }

    public override void Furnish(OfficeKit kit)
    {
        EntranceDoors(kit, new Color(0.6f, 0.5f, 0.4f, 0.45f), 2.6f);

        // Lobby: the reception desk, a lounge under the chandeliers
        kit.Counter(7.4f, 11f, -90f, 4f, CoverSides.Front);
        kit.Chandelier(1.5f, 9.5f);
        kit.Chandelier(1.5f, 14f);
        kit.Sofa(-3.5f, 11f, 90f);
        kit.Table(-1.4f, 11f, 0f, 1.2f, 1.2f);
        kit.Pillar(4.5f, 9f);
        kit.Pillar(4.5f, 14.5f);
        kit.Pillar(-4.2f, 15.3f);
        kit.LuggageCart(1.5f, 15.1f, 0f);
        kit.Palm(-5.3f, 5.7f);
        kit.Palm(8.3f, 5.7f);
        kit.Palm(8.3f, 16.3f);

        // Lobby bar
        kit.BarShelf(-14.6f, 11f, 90f, 6f);
        kit.BarCounter(-11.6f, 11f, 90f, 5f);
        kit.Table(-8f, 7f, 0f, 0.9f, 0.9f);
        kit.Table(-8.2f, 15.5f, 0f, 0.9f, 0.9f);
        kit.Sofa(-10.5f, 5.6f, 0f);
        kit.Palm(-14.3f, 16.3f);

        // Concierge's office
        kit.Counter(12f, 8f, 0f, 2.4f);
        kit.Shelf(14.55f, 12f, -90f, 4f, Palette.wood, CoverSides.Front);
        kit.Sofa(12f, 16.35f, 180f);
        kit.Plant(9.7f, 5.7f);

        // Restaurant
        foreach (var x in new[] { -12.5f, -8.5f })
        {
            kit.Table(x, 19.5f, 0f, 1.2f, 1.2f);
            kit.Table(x, 22.8f, 0f, 1.2f, 1.2f);
        }
        kit.ServiceCart(-6f, 19.5f, 90f);
        kit.Palm(-14.3f, 24.3f);
        kit.Palm(-4.7f, 24.3f);

        // Elevator hall
        kit.Planter(1.5f, 19.2f, 0f, 3f);
        kit.Plant(-3.3f, 24.3f);

        // Luggage room, where the hostages are held
        kit.LuggageCart(9.5f, 19.3f, 90f);
        kit.LuggageCart(9.5f, 23.2f, 0f);
        kit.Crate(13.2f, 19f, 90f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(-13f, 6.5f, 24f), new Vector3(2f, 0f, 11f)),
        CameraKey.LookingAt(2.6f, new Vector3(13f, 5.5f, 8f), new Vector3(-4f, 0f, 16f)),
        CameraKey.LookingAt(5f, new Vector3(2.2f, 2f, 4f), new Vector3(2.2f, 1.4f, 10f)),
    ];
}
