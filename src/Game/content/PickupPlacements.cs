using TowerSweep.Engine;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Content.Scenes.Bank;
using TowerSweep.Game.Content.Scenes.Hotel;
using TowerSweep.Game.Content.Scenes.News;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content;

/// <summary>
/// What a floor has lying about for the player, keyed by its plan: health kits and ammunition boxes where a
/// careful player needs them (on the way between the waves), above the first floor a gun to swap into the
/// hand, and the manager that has killed enemies drop a kit or a box.
/// </summary>
public static class PickupPlacements
{
    public const string RootName = "Pickups";

    enum Kind { HealthKit, AmmoBox, Gun }

    readonly record struct Placed(Kind kind, float x, float z, string gun = "");

    // Beside the start, by the wave zones on the way to the later waves, half way to the stairwell, and
    // short of the first zone, where floors 2 to 4 leave a gun to swap.
    static readonly Dictionary<Type, Placed[]> ByPlan = new()
    {
        [typeof(LobbyFloor)] = Floor(null, (3.16f, 8.33f), (-9f, 16.5f), (6.8f, 18.5f), (6.75f, 13.9f), (-13.5f, 12f)),
        [typeof(NewsroomFloor)] = Floor("Hornet", (1.5f, -3.9f), (14f, 5.5f), (1.5f, 4.8f), (-7.4f, -4.1f), (10.5f, 2.5f)),
        [typeof(ArchiveFloor)] = Floor("Breacher", (-9.5f, -5f), (-2f, 0.5f), (4.5f, -6.3f), (1f, 1.7f), (-4.5f, -2f)),
        [typeof(ExecutiveFloor)] = Floor("Falcon", (12.7f, 1.5f), (2f, 1.5f), (-3.5f, 5.5f), (6.35f, -3.9f), (-1f, -2.5f)),
        [typeof(MarbleLobbyFloor)] = Floor(null, (3.16f, 8.33f), (-8.5f, 18f), (9f, 19.5f), (7.1f, 15.85f), (-12.5f, 13f)),
        [typeof(TradingFloor)] = Floor("Hornet", (13f, -4.5f), (8f, -1.5f), (-9f, -2.5f), (-2.7f, 0f), (5f, -5.5f)),
        [typeof(BankOfficesFloor)] = Floor("Breacher", (-10.5f, 7.5f), (4.5f, 6f), (1.5f, -3.5f), (1.45f, 2f), (1f, 3f)),
        [typeof(VaultFloor)] = Floor("Falcon", (-4.5f, -5f), (-9f, 1.5f), (5.5f, 1.5f), (4.9f, -5.25f), (-12.5f, -2.5f)),
        [typeof(HotelLobbyFloor)] = Floor(null, (3.16f, 8.33f), (-8.5f, 18f), (7.5f, 22.5f), (7.75f, 14.65f), (-12f, 15f)),
        [typeof(GuestRoomsFloor)] = Floor("Hornet", (7.5f, -4f), (-1.5f, 0.5f), (-10.5f, 0f), (-4.4f, -2.75f), (-5f, -2.5f)),
        [typeof(ConferenceFloor)] = Floor("Breacher", (-9.5f, -5.5f), (8.5f, -2.5f), (-7f, 7.5f), (-11.25f, 1.45f), (5f, -6f)),
        [typeof(PenthouseFloor)] = Floor("Falcon", (10.5f, -5.3f), (1.5f, -2.5f), (-3.5f, 0.5f), (-2.9f, -5.9f), (-2.5f, -6f)),
    };

    /// <summary>Boxes and kits by turns, a box first, and in the last spot the gun, or a last box.</summary>
    static Placed[] Floor(string? gun, params (float x, float z)[] spots) =>
    [
        .. spots[..^1].Select((p, i) => new Placed(i % 2 == 0 ? Kind.AmmoBox : Kind.HealthKit, p.x, p.z)),
        gun is null ? new Placed(Kind.AmmoBox, spots[^1].x, spots[^1].z) : new Placed(Kind.Gun, spots[^1].x, spots[^1].z, gun),
    ];

    public static PickableItemManager Place(OfficeFloorScene plan, GameObject? player)
    {
        var root = new GameObject(RootName);
        var drops = root.AddComponent<PickableItemManager>();
        drops.pickableItems =
        [
            new PickableItem { itemName = PickupTemplates.HealthPackAddress, item = PickupTemplates.HealthPack },
            new PickableItem { itemName = PickupTemplates.AmmoBoxAddress, item = PickupTemplates.AmmoBox },
        ];
        drops.itemContainer = root.transform;
        drops.playerHealth = player?.GetComponent<Health>();
        foreach (var p in ByPlan.GetValueOrDefault(plan.GetType(), []))
        {
            var at = new Vector3(p.x, 0f, p.z);
            switch (p.kind)
            {
                case Kind.HealthKit: PickupTemplates.FirstAidKit.Instantiate(at, Quaternion.Identity, root.transform); break;
                case Kind.AmmoBox: PickupTemplates.AmmoBox.Instantiate(at, Quaternion.Identity, root.transform); break;
                default: LyingGun(p.gun, at, root.transform); break;
            }
        }
        return drops;
    }

    // On its side on the floor, ready to be walked into.
    static void LyingGun(string gunName, Vector3 at, Transform parent)
    {
        if (GunsCatalogue.Gun(GunsCatalogue.NumberOf(gunName))?.gunPrefab is not { } template) return;
        var gun = template.Instantiate(at + new Vector3(0f, 0.06f, 0f), MathX.Euler(0f, 30f, 90f), parent);
        GunBuilder.MakePhysical(gun);
    }
}
