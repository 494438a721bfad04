using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Player;

using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Content;

/// <summary>
/// The kit's templates and resources in a world's catalogue. Characters by address: "Player", "Companion",
/// "EnemyGrunt1" to "EnemyGrunt4", "EnemyBoss" and the camera rig "ThirdPersonCameraRig". Enemy guns as
/// resources (and addresses) "EnemyGuns/Pistol", "EnemyGuns/Rifle", "EnemyGuns/ShotGun"; behaviours as
/// resources "AIBehaviours/" plus their name.
/// </summary>
public static class KitTemplates
{
    public const string PlayerAddress = "Player";
    public const string CompanionAddress = "Companion";
    public const string CameraRigAddress = "ThirdPersonCameraRig";
    public const string EnemyGunsFolder = "EnemyGuns/";

    /// <summary>Registers everything; the characters are built with the given parts (the kit's own when none).</summary>
    public static void RegisterAll(AssetCatalog catalog, CharacterParts? parts = null)
    {
        parts ??= new CharacterParts();
        catalog.Register(new Template(PlayerAddress, parent => CharacterBuilder.Player(parent, parts)));
        catalog.Register(new Template(CompanionAddress, parent => CharacterBuilder.Companion(parent, parts)));
        catalog.Register(new Template(CameraRigAddress, CameraRig));
        foreach (var look in CharacterLooks.Grunts) RegisterEnemy(catalog, look, parts);
        RegisterEnemy(catalog, CharacterLooks.Boss, parts);
        foreach (var shape in Enum.GetValues<GunShape>())
        {
            var path = EnemyGunsFolder + shape;
            var gun = new Template(path, parent => EnemyGun(shape, parent));
            catalog.AddResource(path, gun);
            catalog.Register(gun);
        }
        foreach (var behaviour in AIBehaviours.All) catalog.AddResource(AIBehaviours.ResourceFolder + behaviour.name, behaviour);
    }

    /// <summary>Enemy guns fire at half the cadence of the player's: a room of them must leave time to answer.</summary>
    public const float EnemyCadence = 0.5f;

    static GameObject EnemyGun(GunShape shape, Transform? parent)
    {
        var gun = GunBuilder.Build("Enemy" + shape, shape, parent);
        if (gun.GetComponent<ShooterWeapon>() is { } weapon) weapon.shotFrequency *= EnemyCadence;
        return gun;
    }

    static void RegisterEnemy(AssetCatalog catalog, CharacterLook look, CharacterParts parts) =>
        catalog.Register(new Template(look.name, parent => CharacterBuilder.Enemy(look, parent, parts)));

    /// <summary>A third-person camera rig with the main camera as its child.</summary>
    public static GameObject CameraRig(Transform? parent = null)
    {
        var rig = new GameObject("ThirdPersonCamera", parent);
        var tp = rig.AddComponent<ThirdPersonCamera>();
        var cam = new GameObject("Main Camera", rig.transform) { tag = Tags.MainCamera };
        tp.targetCamera = cam.AddComponent<Camera>();
        return rig;
    }

    /// <summary>Points the rig at the player and lets the player's movement and aim use it.</summary>
    public static void ConnectCamera(GameObject player, ThirdPersonCamera rig)
    {
        rig.target = player.transform;
        rig.yaw = player.transform.EulerAngles.Y;
        if (player.GetComponent<ThirdPersonController>() is { } controller) controller.cameraRig = rig;
        if (player.GetComponent<ShooterInput>() is { } input) input.tpCamera = rig;
    }
}
