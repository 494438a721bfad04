using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Cover;
using TowerSweep.Kit.Overhead;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Content;

/// <summary>
/// Puts kit characters together: a body rig on a character controller with health, the shared animator
/// controller, the body poser, hit reaction, ragdoll and footsteps, and a right-hand weapon holder; then
/// the player's input and shooting, or the AI's motor, shooter, cover and state machine.
/// </summary>
public static class CharacterBuilder
{
    public const string RightHandName = "RightHandWeapon";
    public const string HealthBarName = "HealthBar";
    public static readonly string[] EnemyGunPoints = ["PistolPoint", "RiflePoint", "ShotGunPoint"];

    static readonly CharacterParts KitParts = new();

    public static GameObject Player(Transform? parent = null, CharacterParts? parts = null)
    {
        parts ??= KitParts;
        var go = Common(CharacterLooks.Player, parent, KitLayers.Player, KitTags.Player, parts);
        go.AddComponent<ThirdPersonController>();
        go.AddComponent<ShooterManager>();
        parts.AddShooterInput(go);
        go.AddComponent<CollectableWeaponControl>();
        go.AddComponent<CoverController>();
        var ammo = go.AddComponent<AmmoStore>();
        ammo.AddAmmo("Pistol", 48);
        ammo.AddAmmo("Rifle", 120);
        ammo.AddAmmo("ShotGun", 24);
        return go;
    }

    /// <summary>The companion: follows the player and fights, carrying a rifle.</summary>
    public static GameObject Companion(Transform? parent = null, CharacterParts? parts = null)
    {
        var go = Common(CharacterLooks.Companion, parent, KitLayers.Companion, Tags.Untagged, parts ?? KitParts);
        AddAI(go, AIBehaviours.FollowPlayer);
        Equip(go, GunBuilder.Build("Companion Rifle", GunShape.Rifle), RightHand(go));
        return go;
    }

    /// <summary>An unarmed enemy with a gun point per gun type under its right hand and a health bar above its head.</summary>
    public static GameObject Enemy(CharacterLook look, Transform? parent = null, CharacterParts? parts = null)
    {
        parts ??= KitParts;
        var go = Common(look, parent, KitLayers.Enemy, KitTags.Enemy, parts);
        AddAI(go, AIBehaviours.ShootFromPlace);
        var hand = RightHand(go);
        foreach (var point in EnemyGunPoints)
        {
            var p = new GameObject(point, hand.parent);
            p.transform.LocalPosition = hand.LocalPosition;
            p.transform.LocalRotation = hand.LocalRotation;
        }
        var bar = new GameObject(HealthBarName, go.transform);
        bar.transform.LocalPosition = new Vector3(0f, look.height + 0.3f, 0f);
        parts.AddHealthBar(bar);
        return go;
    }

    /// <summary>Makes the gun inert, puts it in the point (zero placement) and gives it to the character's shooter manager.</summary>
    public static void Equip(GameObject character, GameObject gun, Transform point)
    {
        GunBuilder.MakeInert(gun);
        gun.transform.SetParent(point, worldPositionStays: false);
        gun.transform.LocalPosition = Vector3.Zero;
        gun.transform.LocalRotation = Quaternion.Identity;
        character.GetComponent<ShooterBase>()?.SetRightHandWeapon(gun);
    }

    /// <summary>The holder a right-hand gun goes in; its forward runs down the forearm.</summary>
    public static Transform RightHand(GameObject character) =>
        character.transform.FindDeep(RightHandName) ?? throw new InvalidOperationException($"'{character.Name}' has no {RightHandName}");

    /// <summary>The first gun point of an enemy whose name contains the text (case-sensitive), or null.</summary>
    public static Transform? GunPoint(GameObject enemy, string kind)
    {
        var hand = RightHand(enemy).parent!;
        foreach (var child in hand.Children)
            if (child.name.Contains(kind, StringComparison.Ordinal) && child.name != RightHandName) return child;
        return null;
    }

    static GameObject Common(CharacterLook look, Transform? parent, int layer, string tag, CharacterParts parts)
    {
        var go = new GameObject(look.name, parent) { layer = layer, tag = tag };
        float k = look.height / CharacterBody.StandardHeight;
        var controller = go.AddComponent<CharacterController>();
        controller.height = look.height;
        controller.radius = 0.32f * k * MathF.Max(1f, look.bulk);
        controller.center = new Vector3(0f, look.height * 0.5f, 0f);
        var health = go.AddComponent<Health>();
        health.maxHealth = look.maxHealth;
        var rig = BodyRig.Build(go, look.colors, look.height, health, look.bulk);
        if (look.trim is { } trim) Trim(rig, trim, k * look.bulk);
        var animator = go.AddComponent<Animator>();
        animator.Controller = CharacterAnimations.Shared;
        go.AddComponent<BodyPoser>();
        parts.AddHitReaction(go);
        parts.AddRagdoll(go);
        parts.AddFootsteps(go).clips.AddRange(KitSounds.Footsteps);
        var hand = new GameObject(RightHandName, rig.Part(BodyPart.LowerArmRight));
        hand.transform.LocalPosition = new Vector3(0f, -0.3f * k, 0.01f);
        hand.transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        return go;
    }

    static void AddAI(GameObject go, AIBehaviour behaviour)
    {
        var controller = go.GetComponent<CharacterController>()!;
        var agent = go.AddComponent<NavigationAgent>();
        agent.radius = controller.radius;
        agent.height = controller.height;
        agent.stoppingDistance = 0.3f;
        go.AddComponent<AIMotor>();
        go.AddComponent<AIShooterManager>();
        go.AddComponent<AICover>();
        go.AddComponent<AIController>().behaviour = behaviour;
    }

    static void Trim(BodyRig rig, Color gold, float k)
    {
        var material = new Material(gold, gold * 0.25f, false);
        Ornament(rig.Part(BodyPart.UpperArmLeft), new Vector3(0.18f, 0.06f, 0.18f) * k, new(0f, 0.02f, 0f), material);
        Ornament(rig.Part(BodyPart.UpperArmRight), new Vector3(0.18f, 0.06f, 0.18f) * k, new(0f, 0.02f, 0f), material);
        Ornament(rig.Part(BodyPart.Hips), new Vector3(0.38f, 0.06f, 0.24f) * k, new(0f, 0.06f, 0f), material);
        Ornament(rig.Part(BodyPart.Torso), new Vector3(0.08f, 0.42f, 0.02f) * k, new Vector3(0f, 0.27f, 0.125f) * k, material);
    }

    static void Ornament(Transform part, Vector3 size, Vector3 center, Material material)
    {
        var r = new GameObject("Trim", part).AddComponent<MeshRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = size;
        r.center = center;
        r.material = material;
    }
}
