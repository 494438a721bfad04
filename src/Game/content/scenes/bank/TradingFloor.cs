using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.Bank;

/// <summary>
/// Floor 2 of the bank tower, the trading floor: the elevator opens west onto a small lobby; a passage leads
/// past two analysts' offices (the hostages are held in the far one) onto an open floor of trading desks
/// under price tickers, with a break room in the north-east corner. Steel greys, navy carpet.
/// </summary>
public sealed class TradingFloor() : OfficeFloorScene(AreaBuildings.BankTower, 2)
{
    public override OfficePalette Palette { get; } = BankPalette.Trading;

    public override Vector3 PlayerStart => new(11.5f, 0f, -6f);
    public override float PlayerYaw => -90f;
    public override Vector3 CompanionStart => new(12.2f, 0f, -7.6f);
    public override (float x, float z, float yaw) ElevatorDoors => (13.95f, -6f, -90f);
    public override (float x, float z, float yaw) StairwellDoor => (-14.85f, 6f, 90f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(7f, -3f, 3.4f, 1.2f, WaveNumber.Wave2), (-10.5f, -4f, 2f, 1.6f, WaveNumber.Wave3)];
    public override Vector3 SunDirection => new(-0.4f, -1f, 0.35f);

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-14.8f, -3.8f, 8.8f, 9.8f, Palette.carpet);

        kit.WallZ(9f, -10f, 10f, -7f, 6f);
        kit.WallX(-2f, 9f, 15f, 12f);

        kit.WallX(-4f, -15f, 5f, -10.5f, -1.5f);
        kit.WallZ(-5f, -10f, -4f);
        kit.WallZ(5f, -10f, -4f, -5.5f);
    }

    public override void Furnish(OfficeKit kit)
    {
        // Lobby
        kit.Counter(11.5f, -9.25f, 0f, 2.6f, CoverSides.Front);
        kit.Plant(14.3f, -2.7f);
        kit.Plant(9.7f, -2.7f);

        // Trading floor: rows of desks under the tickers, pillars between them
        kit.TradingDesk(-9.5f, 0f, 0f, 3);
        kit.TradingDesk(-9.5f, 5f, 0f, 3);
        kit.TradingDesk(0.5f, 0f, 0f, 3);
        kit.TradingDesk(0.5f, 5f, 0f, 3);
        kit.Pillar(-4.5f, 2.5f);
        kit.Pillar(5.8f, 2.5f);
        kit.Ticker(-3f, 9.84f, 180f, 22f);
        kit.Ticker(-14.84f, 3f, 90f, 12f);
        kit.Crate(-13.3f, 8.6f, 90f, high: true);
        kit.Crate(7f, 8.3f, 90f);
        kit.Plant(-14.3f, -3.3f);

        // Break room
        kit.Table(12f, 3f, 0f, 2.4f, 1f);
        kit.Sofa(12f, 9.35f, 180f);
        kit.Block("Vending Machine", new Vector3(14.5f, 1f, -0.6f), new Vector3(0.8f, 2f, 1f), new Color(0.16f, 0.3f, 0.5f));
        kit.Crate(10f, 0.2f);

        // Analysts' offices; the hostages are held in the west one
        kit.Table(-10f, -8.6f, 0f, 3f, 1f);
        kit.Shelf(-14.55f, -7f, 90f, 4f, OfficePalette.Steel, CoverSides.Front);
        kit.Crate(-7f, -6f, 90f);
        kit.Table(0f, -8.6f, 0f, 3f, 1f);
        kit.Crate(3f, -6.2f, 0f, high: true);
        kit.Crate(-3.2f, -7.4f);
        kit.Crate(7f, -9f, 90f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(-13.5f, 6.5f, 9f), new Vector3(0f, 0f, 1f)),
        CameraKey.LookingAt(2.6f, new Vector3(4f, 6f, -9f), new Vector3(-6f, 0f, 3f)),
        CameraKey.LookingAt(5f, new Vector3(14.2f, 2f, -6.6f), new Vector3(8f, 1.4f, -6.6f)),
    ];
}
