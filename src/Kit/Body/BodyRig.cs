using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Body;

/// <summary>
/// The physical side of a character body: every <see cref="BodyPart"/> gets a collider shaped like its
/// mesh, a hit box and a rigid body that stays kinematic while the character is animated. A ragdoll or a
/// hit reaction makes parts physical; the rig keeps those parts hanging from their joints.
/// </summary>
public sealed class BodyRig : Component
{
    public const int PartCount = (int)BodyPart.LowerLegRight + 1;
    const float MaxSwingDegrees = 100f;
    const float MaxSpeed = 25f;

    static readonly int[] parentOf = BuildParents();

    readonly Transform[] parts = new Transform[PartCount];
    readonly Rigidbody[] bodies = new Rigidbody[PartCount];
    readonly Vector3[] restPositions = new Vector3[PartCount];
    readonly Quaternion[] restRotations = new Quaternion[PartCount];
    readonly List<Rigidbody> bodyList = new(PartCount);

    public CharacterBody Body { get; private set; } = null!;

    /// <summary>The ragdoll took over the body; raised once, with the damage that caused it.</summary>
    public event Action<Damage>? RagdollActivated;

    public bool RagdollActive { get; private set; }

    /// <summary>The rigid bodies of the parts, in part order.</summary>
    public IReadOnlyList<Rigidbody> Rigidbodies => bodyList;

    public Transform Part(BodyPart part) => parts[(int)part];

    /// <summary>The part's rigid body, or null when it was taken away.</summary>
    public Rigidbody? RigidbodyOf(BodyPart part) => bodies[(int)part] is { } b && b ? b : null;

    /// <summary>The part a part hangs from; null for the hips.</summary>
    public static BodyPart? ParentOf(BodyPart part) => parentOf[(int)part] < 0 ? null : (BodyPart)parentOf[(int)part];

    public Vector3 RestPosition(BodyPart part) => restPositions[(int)part];
    public Quaternion RestRotation(BodyPart part) => restRotations[(int)part];

    public bool IsPhysical(BodyPart part) => RigidbodyOf(part) is { isKinematic: false };

    /// <summary>
    /// Builds a body of the colours and height under the owner, on the owner's layer, with colliders,
    /// kinematic bodies and hit boxes taking damage for <paramref name="health"/>. Bulk above 1 makes
    /// the trunk and limbs broader (and sets the arms wider apart), below 1 leaner.
    /// </summary>
    public static BodyRig Build(GameObject owner, BodyColors colors, float height = CharacterBody.StandardHeight, Health? health = null, float bulk = 1f)
    {
        var body = CharacterBody.Build(owner, colors, height);
        if (bulk != 1f) Broaden(body, bulk);
        var rig = owner.AddComponent<BodyRig>();
        rig.Body = body;
        for (int i = 0; i < PartCount; i++)
        {
            var part = (BodyPart)i;
            var t = body.Part(part);
            var go = t.gameObject;
            go.layer = owner.layer;
            rig.parts[i] = t;
            rig.restPositions[i] = t.LocalPosition;
            rig.restRotations[i] = t.LocalRotation;
            AddCollider(go, body.Renderer(part));
            var rb = go.AddComponent<Rigidbody>();
            rb.isKinematic = true;
            rb.angularDrag = 2f;
            rig.bodies[i] = rb;
            rig.bodyList.Add(rb);
            var box = go.AddComponent<HitBox>();
            box.part = part;
            box.health = health;
        }
        return rig;
    }

    static void Broaden(CharacterBody body, float bulk)
    {
        var across = new Vector3(bulk, 1f, bulk);
        for (int i = 0; i < PartCount; i++)
        {
            var part = (BodyPart)i;
            if (part == BodyPart.Head) continue;
            body.Renderer(part).size *= across;
        }
        foreach (var arm in (ReadOnlySpan<BodyPart>)[BodyPart.UpperArmLeft, BodyPart.UpperArmRight])
        {
            var t = body.Part(arm);
            t.LocalPosition = t.LocalPosition with { X = t.LocalPosition.X * bulk };
        }
    }

    static void AddCollider(GameObject go, MeshRenderer mesh)
    {
        if (mesh.shape == PrimitiveShape.Sphere)
        {
            var sphere = go.AddComponent<SphereCollider>();
            sphere.center = mesh.center;
            sphere.radius = MathF.Max(mesh.size.X, MathF.Max(mesh.size.Y, mesh.size.Z)) * 0.5f;
            return;
        }
        var box = go.AddComponent<BoxCollider>();
        box.center = mesh.center;
        box.size = mesh.size;
    }

    /// <summary>Moves every part to the layer (dead bodies, ragdolls).</summary>
    public void SetLayer(int layer)
    {
        foreach (var t in parts) t.gameObject.layer = layer;
    }

    /// <summary>
    /// Keeps physical parts on their joints: a part that a body moves stays at its rest place under its
    /// parent, travels with it, and swings no further than a limb can.
    /// </summary>
    public void HoldJoints()
    {
        for (int i = 1; i < PartCount; i++)
        {
            var rb = bodies[i];
            if (rb is null || rb.isKinematic || rb.IsDestroyed) continue;
            var t = parts[i];
            t.LocalPosition = restPositions[i];
            var parentBody = bodies[parentOf[i]];
            rb.velocity = parentBody is { isKinematic: false } ? parentBody.velocity : Vector3.Zero;
            float swing = MathX.Angle(t.LocalRotation, restRotations[i]);
            if (swing > MaxSwingDegrees)
            {
                t.LocalRotation = Quaternion.Slerp(restRotations[i], t.LocalRotation, MaxSwingDegrees / swing);
                rb.angularVelocity *= 0.5f;
            }
        }
        var hips = bodies[0];
        if (hips is { isKinematic: false } && hips.velocity.LengthSquared() > MaxSpeed * MaxSpeed)
            hips.velocity = Vector3.Normalize(hips.velocity) * MaxSpeed;
    }

    /// <summary>Puts every part back at its rest placement.</summary>
    public void ResetPose()
    {
        for (int i = 0; i < PartCount; i++)
        {
            parts[i].LocalPosition = restPositions[i];
            parts[i].LocalRotation = restRotations[i];
        }
    }

    internal void MarkRagdollActive(in Damage damage)
    {
        if (RagdollActive) return;
        RagdollActive = true;
        RagdollActivated?.Invoke(damage);
    }

    static int[] BuildParents()
    {
        var p = new int[PartCount];
        p[(int)BodyPart.Hips] = -1;
        p[(int)BodyPart.Torso] = (int)BodyPart.Hips;
        p[(int)BodyPart.Head] = (int)BodyPart.Torso;
        p[(int)BodyPart.UpperArmLeft] = (int)BodyPart.Torso;
        p[(int)BodyPart.LowerArmLeft] = (int)BodyPart.UpperArmLeft;
        p[(int)BodyPart.UpperArmRight] = (int)BodyPart.Torso;
        p[(int)BodyPart.LowerArmRight] = (int)BodyPart.UpperArmRight;
        p[(int)BodyPart.UpperLegLeft] = (int)BodyPart.Hips;
        p[(int)BodyPart.LowerLegLeft] = (int)BodyPart.UpperLegLeft;
        p[(int)BodyPart.UpperLegRight] = (int)BodyPart.Hips;
        p[(int)BodyPart.LowerLegRight] = (int)BodyPart.UpperLegRight;
        return p;
    }
}
