using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.Bank;

/// <summary>
/// Floor 3 of the bank tower, its offices: the elevator opens south in the north-west corner; round the
/// corner lies a floor of cubicles ringed by rooms: the loan office, the boardroom and the director's suite along the
/// north, the file room, the accounts office where the hostages are held and a kitchen along the south.
/// Putty walls, brown carpet, green partitions.
/// </summary>
public sealed class BankOfficesFloor() : OfficeFloorScene(AreaBuildings.BankTower, 3)
{
    public override OfficePalette Palette { get; } = BankPalette.Offices;

    public override Vector3 PlayerStart => new(-12f, 0f, 6f);
    public override float PlayerYaw => 180f;
    public override Vector3 CompanionStart => new(-10.4f, 0f, 6.6f);
    public override (float x, float z, float yaw) ElevatorDoors => (-12f, 8.95f, 180f);
    public override (float x, float z, float yaw) StairwellDoor => (14.85f, -2f, -90f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(3f, 5f, 2f, 1.6f, WaveNumber.Wave2), (0f, -5f, 2f, 1.6f, WaveNumber.Wave3)];
    public override Vector3 SunDirection => new(0.35f, -1f, -0.4f);

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-8.8f, -4.8f, 14.8f, 4.8f, Palette.carpet);

        kit.WallZ(-9f, 1f, 10f);
        kit.WallX(1f, -15f, -9f, -12f);

        kit.WallX(5f, -9f, 15f, -5f, 3f, 11f);
        kit.WallZ(-1f, 5f, 10f);
        kit.WallZ(7f, 5f, 10f);

        kit.WallX(-5f, -15f, 15f, -10f, 0f, 10f);
        kit.WallZ(-5f, -10f, -5f);
        kit.WallZ(5f, -10f, -5f);
    }

    public override void Furnish(OfficeKit kit)
    {
        // Elevator lobby
        kit.Plant(-14.3f, 9.3f);
        kit.Plant(-9.7f, 9.3f);
        kit.Sofa(-14.35f, 4.5f, 90f);

        // Cubicles: two pods of desks closed off by partitions at their ends, a pillar between them
        foreach (var x0 in new[] { -6.5f, 3.5f })
        {
            kit.DeskRow(x0 + 3f, 0f, 0f, 2);
            kit.PartitionZ(x0, -2.5f, 2.5f);
            kit.PartitionZ(x0 + 6f, -2.5f, 2.5f);
        }
        kit.Pillar(1.5f, 0f);
        kit.Plant(14.3f, 4.3f);

        // Loan office, boardroom, director's suite
        kit.Counter(-4.5f, 7.8f, 180f, 2.6f);
        kit.Shelf(-7f, 9.45f, 180f, 2.6f, Palette.wood, CoverSides.Front);
        kit.Table(3f, 7.6f, 0f, 4f, 1.4f);
        kit.Plant(6.3f, 9.3f);
        kit.Counter(11f, 8.2f, 180f, 2.6f);
        kit.Sofa(13.9f, 6.4f, -90f);

        // File room, accounts (where the hostages are held), kitchen
        kit.Shelf(-12f, -9.45f, 0f, 4f, OfficePalette.Steel, CoverSides.Front);
        kit.Shelf(-8f, -8f, 90f, 3f, OfficePalette.Steel);
        kit.Table(0f, -8.6f, 0f, 3.4f, 1.1f);
        kit.Crate(2.6f, -6.9f);
        kit.Counter(10f, -9.25f, 0f, 4f, CoverSides.Front);
        kit.Table(10f, -6.8f, 0f, 1.6f, 1f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(13.5f, 6.5f, -9f), new Vector3(0f, 0f, 0f)),
        CameraKey.LookingAt(2.6f, new Vector3(0f, 6f, 9f), new Vector3(-8f, 0f, 0f)),
        CameraKey.LookingAt(5f, new Vector3(-11.4f, 2f, 8.6f), new Vector3(-11.4f, 1.4f, 2f)),
    ];
}
