using TowerSweep.Engine;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content;

/// <summary>
/// What a floor has lying about for the player, keyed by floor: health kits and ammunition boxes where a
/// careful player needs them (on the way between the waves), a gun or two to swap into the hand, and the
/// manager that has killed enemies drop a kit or a box.
/// </summary>
public static class PickupPlacements
{
    public const string RootName = "Pickups";

    enum Kind { HealthKit, AmmoBox, Gun }

    readonly record struct Placed(Kind kind, float x, float z, string gun = "");

    static readonly Dictionary<int, Placed[]> ByFloor = new()
    {
        [1] = [new(Kind.AmmoBox, -2f, 6f), new(Kind.HealthKit, 4f, 13f), new(Kind.AmmoBox, -6f, 16f), new(Kind.HealthKit, 10f, 14f)],
        [2] = [new(Kind.AmmoBox, 2f, -5f), new(Kind.Gun, -6f, 2f, "Hornet"), new(Kind.HealthKit, -4f, 1f), new(Kind.AmmoBox, 8f, 2f), new(Kind.HealthKit, 12f, -2f)],
        [3] = [new(Kind.AmmoBox, -10f, -4f), new(Kind.HealthKit, -2f, 0f), new(Kind.Gun, 2f, -4f, "Breacher"), new(Kind.AmmoBox, 4f, 1.5f), new(Kind.HealthKit, 10f, -4f)],
        [4] = [new(Kind.AmmoBox, 12f, -1f), new(Kind.HealthKit, 4f, -3f), new(Kind.Gun, 8f, 4f, "Falcon"), new(Kind.AmmoBox, -4f, 2f), new(Kind.AmmoBox, 0f, 4f), new(Kind.HealthKit, -10f, -7f)],
    };

    public static PickableItemManager Place(int floor, GameObject? player)
    {
        var root = new GameObject(RootName);
        var drops = root.AddComponent<PickableItemManager>();
        drops.pickableItems =
        [
            new PickableItem { itemName = PickupTemplates.HealthKitAddress, item = PickupTemplates.HealthKit },
            new PickableItem { itemName = PickupTemplates.AmmoBoxAddress, item = PickupTemplates.AmmoBox },
        ];
        drops.itemContainer = root.transform;
        drops.playerHealth = player?.GetComponent<Health>();
        foreach (var p in ByFloor.GetValueOrDefault(floor, []))
        {
            var at = new Vector3(p.x, 0f, p.z);
            switch (p.kind)
            {
                case Kind.HealthKit: PickupTemplates.HealthKit.Instantiate(at, Quaternion.Identity, root.transform); break;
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
