using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// What a floor lets the player collect, by address: white health kits with a red cross, the small pack a
/// killed enemy drops and the larger first-aid case a floor has lying about, and an olive ammunition box
/// with gold rounds on its lid, each on a faint green disc, with a trigger the player walks into.
/// </summary>
public static class PickupTemplates
{
    public const string HealthPackAddress = "Health Pack";
    public const string FirstAidKitAddress = "First Aid Kit";
    public const string AmmoBoxAddress = "Ammo Box";
    /// <summary>
    /// A twentieth of the player's health: a hurt player is dropped one at every kill, which adds up, so the
    /// floors still ask something of a newcomer.
    /// </summary>
    public const float HealthPackValue = 10f;
    /// <summary>A fifth of the player's health, in the two cases each floor keeps.</summary>
    public const float FirstAidKitValue = 40f;

    static readonly Color White = new(0.92f, 0.93f, 0.95f);
    static readonly Color Red = new(0.85f, 0.12f, 0.12f);
    static readonly Color Olive = new(0.33f, 0.38f, 0.22f);
    static readonly Color Brass = new(0.95f, 0.75f, 0.25f);
    static readonly Color Marker = new(0.2f, 1f, 0.35f, 0.35f);

    public static readonly Template HealthPack = new(HealthPackAddress, parent => HealthKit(HealthPackAddress, HealthPackValue, 0.6f, parent));

    public static readonly Template FirstAidKit = new(FirstAidKitAddress, parent => HealthKit(FirstAidKitAddress, FirstAidKitValue, 1f, parent));

    public static readonly Template AmmoBox = new(AmmoBoxAddress, parent =>
    {
        var root = Item(AmmoBoxAddress, PickupTags.BulletItem, parent);
        Box(root, new Vector3(0.5f, 0.28f, 0.3f), new Vector3(0f, 0.14f, 0f), Olive);
        for (int i = -1; i <= 1; i++) Box(root, new Vector3(0.05f, 0.12f, 0.05f), new Vector3(i * 0.12f, 0.34f, 0f), Brass);
        return root;
    });

    /// <summary>Registers the templates and the tags they are told apart by.</summary>
    public static void Register(AssetCatalog catalog)
    {
        PickupTags.Register();
        catalog.Register(HealthPack);
        catalog.Register(FirstAidKit);
        catalog.Register(AmmoBox);
    }

    static GameObject HealthKit(string name, float value, float size, Transform? parent)
    {
        var root = Item(name, PickupTags.HealthItem, parent);
        root.GetComponent<PickUpItem>()!.healthKitValue = value;
        Box(root, new Vector3(0.5f, 0.3f, 0.36f) * size, new Vector3(0f, 0.15f * size, 0f), White);
        Box(root, new Vector3(0.3f, 0.02f, 0.09f) * size, new Vector3(0f, 0.31f * size, 0f), Red);
        Box(root, new Vector3(0.09f, 0.02f, 0.3f) * size, new Vector3(0f, 0.31f * size, 0f), Red);
        return root;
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
