using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// What a floor lets the player collect, by address: a white health kit with a red cross and an olive
/// ammunition box with gold rounds on its lid, each on a faint green disc, with a trigger the player walks into.
/// </summary>
public static class PickupTemplates
{
    public const string HealthKitAddress = "Health Kit";
    public const string AmmoBoxAddress = "Ammo Box";
    /// <summary>Health a kit gives back: a quarter of the player's.</summary>
    public const float HealthKitValue = 50f;

    static readonly Color White = new(0.92f, 0.93f, 0.95f);
    static readonly Color Red = new(0.85f, 0.12f, 0.12f);
    static readonly Color Olive = new(0.33f, 0.38f, 0.22f);
    static readonly Color Brass = new(0.95f, 0.75f, 0.25f);
    static readonly Color Marker = new(0.2f, 1f, 0.35f, 0.35f);

    public static readonly Template HealthKit = new(HealthKitAddress, parent =>
    {
        var root = Item(HealthKitAddress, PickupTags.HealthItem, parent);
        root.GetComponent<PickUpItem>()!.healthKitValue = HealthKitValue;
        Box(root, new Vector3(0.5f, 0.3f, 0.36f), new Vector3(0f, 0.15f, 0f), White);
        Box(root, new Vector3(0.3f, 0.02f, 0.09f), new Vector3(0f, 0.31f, 0f), Red);
        Box(root, new Vector3(0.09f, 0.02f, 0.3f), new Vector3(0f, 0.31f, 0f), Red);
        return root;
    });

    public static readonly Template AmmoBox = new(AmmoBoxAddress, parent =>
    {
        var root = Item(AmmoBoxAddress, PickupTags.BulletItem, parent);
        Box(root, new Vector3(0.5f, 0.28f, 0.3f), new Vector3(0f, 0.14f, 0f), Olive);
        for (int i = -1; i <= 1; i++) Box(root, new Vector3(0.05f, 0.12f, 0.05f), new Vector3(i * 0.12f, 0.34f, 0f), Brass);
        return root;
    });

    /// <summary>Registers both templates and the tags they are told apart by.</summary>
    public static void Register(AssetCatalog catalog)
    {
        PickupTags.Register();
        catalog.Register(HealthKit);
        catalog.Register(AmmoBox);
    }

    static GameObject Item(string name, string tag, Transform? parent)
    {
        var root = new GameObject(name, parent) { tag = tag, layer = KitLayers.Trigger };
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 0.7f;
        trigger.center = new Vector3(0f, 0.5f, 0f);
        root.AddComponent<PickUpItem>();
        RescueZoneTemplate.Shape(root.transform, "Marker", PrimitiveShape.Cylinder, new Vector3(1f, 0.02f, 1f), new Vector3(0f, 0.01f, 0f), Marker);
        return root;
    }

    static void Box(GameObject root, Vector3 size, Vector3 at, Color color)
    {
        var r = new GameObject("Mesh", root.transform).AddComponent<MeshRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = size;
        r.center = at;
        r.material = Material.Lit(color);
    }
}
