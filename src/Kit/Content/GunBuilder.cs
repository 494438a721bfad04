/*
 * Every gun goes through one private Build, which adds the common components and calls a shape
 * callback in the middle to add boxes, aim points and solid box. The kit's shapes also set
 * statistics there, while guns made from a GunModel keep the weapon's defaults. A new gun comes
 * out physical, so CharacterBuilder.Equip calls MakeInert before parenting it to a hand, and
 * MakePhysical reverses that. Both find the colliders by type and place, so the box must stay on
 * the root and the sphere on a child.
 */
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Content;

/// <summary>
/// Builds guns out of primitives, grip at the origin and barrel along +z: a shooter weapon with a muzzle
/// and a support-hand target, a solid box and a rigid body so it can lie on the floor, and a child pickup
/// trigger tagged "Weapon". <see cref="MakeInert"/> readies one for a hand.
/// </summary>
public static partial class GunBuilder
{
    static readonly Color Metal = new(0.16f, 0.16f, 0.18f);
    static readonly Color Grip = new(0.1f, 0.08f, 0.07f);

    /// <summary>A gun of the shape with the kit's statistics for it; the name becomes the object's name.</summary>
    public static GameObject Build(string name, GunShape shape, Transform? parent = null) => Build(name, parent, (go, weapon) =>
    {
        // Any value without a case of its own, Pistol included, builds a pistol.
        switch (shape)
        {
            case GunShape.Rifle: Rifle(go, weapon); break;
            case GunShape.ShotGun: Shotgun(go, weapon); break;
            default: Pistol(go, weapon); break;
        }
    });

    /// <summary>
    /// The weapon is added before the callback runs, because the callback writes the muzzle,
    /// support hand and statistics into it.
    /// </summary>
    static GameObject Build(string name, Transform? parent, Action<GameObject, ShooterWeapon> shape)
    {
        var go = new GameObject(name, parent);
        var weapon = go.AddComponent<ShooterWeapon>();
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        shape(go, weapon);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 3f;
        // The trigger sits on its own child so that it can carry a tag and layer different from
        // the gun's, and so that a Collider lookup on the root finds the solid box.
        var pickup = new GameObject("Pickup", go.transform) { tag = KitTags.Weapon, layer = KitLayers.Trigger };
        var sphere = pickup.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 0.6f;
        return go;
    }

    /// <summary>For a gun held in a hand: a kinematic body, its own box and the pickup trigger switched off.</summary>
    public static void MakeInert(GameObject gun)
    {
        // Kinematic, the gun follows the hand instead of falling. Each part is looked up
        // separately, so an object lacking one is still handled for the rest.
        if (gun.GetComponent<Rigidbody>() is { } rb) rb.isKinematic = true;
        if (gun.GetComponent<Collider>() is { } own) own.Enabled = false;
        if (gun.GetComponentInChildren<SphereCollider>(true) is { } trigger) trigger.Enabled = false;
    }

    static void Pistol(GameObject go, ShooterWeapon w)
    {
        Part(go, new(0.045f, 0.07f, 0.2f), new(0f, 0.045f, 0.06f), Metal);
        Part(go, new(0.038f, 0.11f, 0.045f), new(0f, -0.02f, 0f), Grip);
        Finish(go, w, muzzle: new(0f, 0.05f, 0.17f), support: new(-0.02f, -0.04f, 0.01f), box: new(0.05f, 0.16f, 0.22f), boxCenter: new(0f, 0.02f, 0.05f));
        Stats(w, damage: 14f, frequency: 3f, clip: 12, reload: 1.4f, kind: "Pistol", range: 60f, shotSound: KitSounds.PistolShot);
    }

    static void Rifle(GameObject go, ShooterWeapon w)
    {
        Part(go, new(0.055f, 0.09f, 0.5f), new(0f, 0.04f, 0.14f), Metal);
        Part(go, new(0.025f, 0.025f, 0.25f), new(0f, 0.06f, 0.5f), Metal);
        Part(go, new(0.05f, 0.08f, 0.2f), new(0f, 0.02f, -0.17f), Grip);
        Part(go, new(0.035f, 0.14f, 0.06f), new(0f, -0.06f, 0.16f), Metal);
        Part(go, new(0.035f, 0.1f, 0.045f), new(0f, -0.03f, 0f), Grip);
        // The muzzle sits just past the barrel's front face: the barrel box is centred at z 0.5
        // and 0.25 long, so it ends at 0.625 and the muzzle is at 0.63. Move both together.
        Finish(go, w, muzzle: new(0f, 0.06f, 0.63f), support: new(0f, -0.01f, 0.3f), box: new(0.06f, 0.2f, 0.95f), boxCenter: new(0f, 0.02f, 0.2f));
        Stats(w, damage: 11f, frequency: 8f, clip: 30, reload: 2f, kind: "Rifle", range: 90f, shotSound: KitSounds.RifleShot);
    }

    static void Shotgun(GameObject go, ShooterWeapon w)
    {
        Part(go, new(0.06f, 0.08f, 0.36f), new(0f, 0.04f, 0.1f), Metal);
        Part(go, new(0.04f, 0.04f, 0.42f), new(0f, 0.06f, 0.48f), Metal);
        Part(go, new(0.05f, 0.05f, 0.2f), new(0f, 0.01f, 0.4f), Grip);
        Part(go, new(0.05f, 0.09f, 0.22f), new(0f, 0.01f, -0.19f), Grip);
        Finish(go, w, muzzle: new(0f, 0.06f, 0.7f), support: new(0f, -0.01f, 0.4f), box: new(0.07f, 0.16f, 1.05f), boxCenter: new(0f, 0.03f, 0.2f));
        // The kind is spelled as in the ammunition CharacterBuilder.Player hands out, capital G
        // included.
        Stats(w, damage: 7f, frequency: 1.2f, clip: 6, reload: 2.4f, kind: "ShotGun", range: 35f, shotSound: KitSounds.ShotgunShot);
        // Stats leaves these two alone, so the pistol and rifle keep the weapon's own defaults.
        w.projectilesPerShot = 6;
        w.spreadAngle = 4f;
    }

    /// <summary>
    /// Adds only a renderer, offset by its centre rather than by moving the child, so changing a
    /// part leaves the collision box from Finish as it was.
    /// </summary>
    static void Part(GameObject gun, Vector3 size, Vector3 center, Color color)
    {
        var r = new GameObject("Mesh", gun.transform).AddComponent<MeshRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = size;
        r.center = center;
        r.material = Material.Lit(color);
    }

    /// <summary>
    /// Muzzle and support hand are children of the gun, so they move and turn with it.
    /// </summary>
    static void Finish(GameObject go, ShooterWeapon w, Vector3 muzzle, Vector3 support, Vector3 box, Vector3 boxCenter)
    {
        var m = new GameObject("Muzzle", go.transform);
        m.transform.LocalPosition = muzzle;
        var s = new GameObject("SupportHand", go.transform);
        s.transform.LocalPosition = support;
        w.muzzle = m.transform;
        w.supportHandTarget = s.transform;
        var collider = go.AddComponent<BoxCollider>();
        collider.size = box;
        collider.center = boxCenter;
    }

    /// <summary>
    /// A higher frequency fires faster; KitTemplates halves it for enemy guns, taking the rifle
    /// from 8 to 4.
    /// </summary>
    static void Stats(ShooterWeapon w, float damage, float frequency, int clip, float reload, string kind, float range, AudioClip shotSound)
    {
        w.maxDamage = damage;
        w.shotFrequency = frequency;
        w.clipSize = clip;
        w.reloadTime = reload;
        w.ammoKind = kind;
        w.range = range;
        w.shotClip = shotSound;
    }
}
