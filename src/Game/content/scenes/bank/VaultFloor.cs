using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes.Bank;

/// <summary>
/// Floor 4 of the bank tower, the vault floor and the top of the climb: the elevator opens north into a
/// guarded checkpoint; a corridor lined with deposit boxes runs the width of the floor; past the great round
/// door swung open lies the vault, stacked with gold, where the boss holds out, and beside it the vault
/// manager's office where the hostages are kept; a count room fills the south-east. Steel greys and brass.
/// </summary>
public sealed class VaultFloor() : OfficeFloorScene(AreaBuildings.BankTower, 4)
{
    public override OfficePalette Palette { get; } = BankPalette.Vault;

    public override Vector3 PlayerStart => new(-6f, 0f, -6.5f);
    public override float PlayerYaw => 0f;
    public override Vector3 CompanionStart => new(-7.6f, 0f, -7.1f);
    public override (float x, float z, float yaw) ElevatorDoors => (-6f, -8.95f, 0f);
    public override (float x, float z, float yaw) StairwellDoor => (14.85f, -2f, -90f);
    public override (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones => [(-10.5f, 0f, 2f, 1.6f, WaveNumber.Wave2), (4f, 0f, 2f, 1.6f, WaveNumber.Wave3)];
    public override Vector3 SunDirection => new(0.3f, -1f, 0.5f);
    public override float SunIntensity => 0.8f;

    public override void BuildRooms(OfficeKit kit)
    {
        kit.Slab(-15f, -10f, 15f, 10f);
        kit.Shell(-15f, -10f, 15f, 10f);
        kit.Carpet(-14.8f, 0.2f, -6.2f, 9.8f, Palette.carpet);

        kit.WallX(-4f, -15f, 15f, -12.5f, -6f, 6f);
        kit.WallZ(-10f, -10f, -4f);
        kit.WallZ(-2f, -10f, -4f);

        kit.WallX(0f, -15f, 15f, -10.5f, 4f);
        kit.WallZ(-6f, 0f, 10f, 5f);
    }

    public override void Furnish(OfficeKit kit)
    {
        // Checkpoint by the elevator
        kit.Counter(-3.6f, -6.8f, -90f, 2.4f);
        kit.Plant(-9.3f, -9.3f);

        // Guard room
        kit.Shelf(-14.55f, -7f, 90f, 4f, OfficePalette.Steel, CoverSides.Front);
        kit.Table(-11.8f, -8.6f, 0f, 2f, 1f);

        // Count room
        kit.Table(2f, -8.5f, 0f, 3f, 1.2f);
        kit.CashCart(6f, -7.5f, 90f);
        kit.CashCart(10f, -8.2f, 0f);
        kit.Crate(12.8f, -6f, 90f, high: true);
        kit.Crate(1.2f, -5.9f);

        // Corridor: deposit boxes along the vault's wall
        kit.DepositBoxes(-1.5f, -0.45f, 180f, 6f);
        kit.DepositBoxes(10f, -0.45f, 180f, 6f);

        // The vault: its round door swung open beside the entrance, gold and cash stacked inside
        kit.VaultDoor(7.2f, 1.9f, 90f);
        kit.DepositBoxes(4.5f, 9.45f, 180f, 5f);
        kit.DepositBoxes(12f, 9.45f, 180f, 4.4f);
        kit.DepositBoxes(14.55f, 4f, -90f, 5f);
        kit.GoldPallet(0f, 4f, 0f);
        kit.GoldPallet(3.5f, 6.5f, 90f);
        kit.GoldPallet(10.5f, 4.5f, 0f);
        kit.CashCart(-2.8f, 7.5f, 90f);
        kit.CashCart(8f, 7.4f, 0f);
        kit.Pillar(-2.6f, 2.6f);

        // Vault manager's office, where the hostages are kept
        kit.Counter(-10.5f, 6f, 0f, 2.6f);
        kit.Shelf(-10.5f, 9.45f, 180f, 4f, Palette.wood, CoverSides.Front);
        kit.Sofa(-14.3f, 3f, 90f);
        kit.Plant(-6.7f, 0.7f);
    }

    public override CameraKey[] IntroShots() =>
    [
        CameraKey.LookingAt(0f, new Vector3(13.5f, 7f, 9f), new Vector3(4f, 0f, 4f)),
        CameraKey.LookingAt(2.6f, new Vector3(-13.5f, 6f, 2f), new Vector3(0f, 0f, -2f)),
        CameraKey.LookingAt(5f, new Vector3(-5.4f, 2f, -8.6f), new Vector3(-5.4f, 1.4f, -2f)),
    ];
}
