using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.Bank;

/// <summary>
/// Floor 1 of the bank tower, walked up to from the street (<see cref="BankTowerFront"/>): a marble banking
/// hall of columns with the teller line along its far wall; the safe-deposit room and the manager's office
/// to the west, a waiting lounge and the security office where the hostages are held (by the stairs) to the
/// east, and the counting room with the elevator behind the tellers. White marble, black granite, banker's green and brass.
/// </summary>
public sealed class MarbleLobbyFloor() : GroundFloorScene(AreaBuildings.BankTower)
{
    public override OfficePalette Palette { get; } = BankPalette.Lobby;

    public override (float x, float z, float yaw) ElevatorDoors => (5f, 23.95f, 180f);
    public override (float x, float z, float yaw) StairwellDoor => (12.5f, 24.85f, 180f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(-10f, 16f, 1.6f, 2f, WaveNumber.Wave2), (8.5f, 18f, 2f, 1.6f, WaveNumber.Wave3)];
    public override StreetStyle? Street { get; } = new BankTowerFront();

    public override void BuildRooms(OfficeKit kit)
    {
        Footprint(kit);
        kit.Carpet(-6.5f, 7f, 6.5f, 14.6f, Palette.carpet);

        kit.WallZ(-10f, 5f, 25f, 9f, 16f);
        kit.WallX(13.5f, -15f, -10f, -12.5f);
        kit.WallZ(10f, 5f, 25f, 13.5f, 21.5f);
        kit.WallX(15.5f, 10f, 15f, 11f);
        kit.WallX(18f, -10f, 10f, -8.5f, 8.5f);
    }

    public override void Furnish(OfficeKit kit)
    {
        EntranceDoors(kit, new Color(0.55f, 0.7f, 0.8f, 0.45f), 2.8f);

        // Banking hall
        foreach (var x in new[] { -4.5f, 4.5f })
        {
            kit.Column(x, 9f);
            kit.Column(x, 13f);
        }
        kit.TellerCounter(0f, 16.6f, 180f, 10f);
        kit.QueueRope(14.4f, -3.6f, 3.6f);
        kit.Counter(-1.6f, 11f, 90f, 2.2f);
        kit.Planter(-8.3f, 11f, 90f, 3f);
        kit.Planter(8.3f, 8f, 90f, 3f);
        kit.Plant(-9.3f, 5.8f);
        kit.Plant(9.3f, 5.8f);
        kit.Plant(-9.3f, 17.2f);
        kit.Plant(9.3f, 17.2f);

        // Safe-deposit room
        kit.DepositBoxes(-14.55f, 9.2f, 90f, 6f);
        kit.Table(-12f, 10f, 90f, 2f, 0.9f);
        kit.CashCart(-11.6f, 6.7f, 0f);

        // Manager's office
        kit.Counter(-12.5f, 19f, 0f, 2.4f);
        kit.Shelf(-12.5f, 24.45f, 180f, 3.6f, Palette.wood, CoverSides.Front);
        kit.Sofa(-12.5f, 14.4f, 0f);
        kit.Plant(-14.3f, 22.5f);

        // Waiting lounge
        kit.Sofa(14.3f, 8f, -90f);
        kit.Sofa(14.3f, 12f, -90f);
        kit.Table(12.8f, 10f, 90f, 1.8f, 0.8f);
        kit.Counter(12.5f, 14.9f, 180f, 2.6f, CoverSides.Front);
        kit.Plant(10.7f, 5.7f);

        // Security office, where the hostages are held
        kit.Counter(12.5f, 19.2f, 180f, 2.4f);
        kit.Block("Camera Screens", new Vector3(14.55f, 1.4f, 22f), new Vector3(0.5f, 1.6f, 3f), OfficePalette.Screen);

        // Counting room and the elevator hall behind the tellers
        kit.Table(-5f, 21f, 0f, 3f, 1.2f);
        kit.CashCart(-2f, 20f, 0f);
        kit.CashCart(1.5f, 23.6f, 90f);
        kit.GoldPallet(-7.6f, 22.9f, 0f);
        kit.Crate(8.2f, 22.9f, 0f, high: true);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(13f, 6.5f, 24f), new Vector3(0f, 0f, 12f)),
        CameraKey.LookingAt(2.6f, new Vector3(-12.5f, 5.5f, 16f), new Vector3(2f, 0f, 9f)),
        CameraKey.LookingAt(5f, new Vector3(2.2f, 2f, 4f), new Vector3(2.2f, 1.4f, 10f)),
    ];
}
