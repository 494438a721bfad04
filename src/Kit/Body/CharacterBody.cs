using TowerSweep.Engine.Rendering;

namespace TowerSweep.Kit.Body;

/// <summary>
/// A character made of primitive parts: each <see cref="BodyPart"/> is a child transform placed at its
/// joint (hip, shoulder, elbow, knee, neck) with a <see cref="MeshRenderer"/> hanging from it, so turning a
/// part's local rotation swings the limb and whatever hangs below it. Animation code poses the parts;
/// the window draws whatever the transforms say. The owner's origin is between the feet, facing +z.
/// </summary>
public sealed class CharacterBody : Component
{
    public const float StandardHeight = 1.8f;

    readonly Transform[] parts = new Transform[PartCount];
    readonly MeshRenderer[] renderers = new MeshRenderer[PartCount];
    readonly Quaternion[] restRotations = new Quaternion[PartCount];

    const int PartCount = (int)BodyPart.LowerLegRight + 1;

    public float height { get; private set; } = StandardHeight;

    public Transform Part(BodyPart part) => parts[(int)part];

    public MeshRenderer Renderer(BodyPart part) => renderers[(int)part];

    /// <summary>The visor across the face, when the colours asked for one.</summary>
    public MeshRenderer? Visor { get; private set; }

    /// <summary>Puts every part back at its rest rotation: standing, arms hanging.</summary>
    public void ResetPose()
    {
        for (int i = 0; i < parts.Length; i++) parts[i].LocalRotation = restRotations[i];
    }

    /// <summary>Gives every part the same glow (a hit flash); <see cref="Color.black"/> takes it away.</summary>
    public void SetGlow(Color emissive)
    {
        foreach (var r in renderers) r.material = r.material.WithEmissive(emissive);
    }

    /// <summary>Adds a body of the given height under <paramref name="owner"/>, proportioned like a 1.8 m adult.</summary>
    public static CharacterBody Build(GameObject owner, BodyColors colors, float height = StandardHeight)
    {
        var body = owner.AddComponent<CharacterBody>();
        body.height = height;
        float k = height / StandardHeight;
        var suit = Material.Lit(colors.suit);
        var legs = Material.Lit(colors.legs);
        var skin = Material.Lit(colors.skin);

        body.Add(BodyPart.Hips, owner.transform, new(0, 0.93f, 0), PrimitiveShape.Box, new(0.34f, 0.16f, 0.2f), new(0, 0, 0), legs, k);
        body.Add(BodyPart.Torso, body.Part(BodyPart.Hips), new(0, 0.06f, 0), PrimitiveShape.Box, new(0.42f, 0.5f, 0.24f), new(0, 0.25f, 0), suit, k);
        body.Add(BodyPart.Head, body.Part(BodyPart.Torso), new(0, 0.52f, 0), PrimitiveShape.Sphere, new(0.24f, 0.27f, 0.25f), new(0, 0.14f, 0), skin, k);

        foreach (var (upper, lower, side) in new[] { (BodyPart.UpperArmLeft, BodyPart.LowerArmLeft, -1f), (BodyPart.UpperArmRight, BodyPart.LowerArmRight, 1f) })
        {
            body.Add(upper, body.Part(BodyPart.Torso), new(side * 0.28f, 0.45f, 0), PrimitiveShape.Box, new(0.12f, 0.32f, 0.13f), new(0, -0.14f, 0), suit, k);
            body.Add(lower, body.Part(upper), new(0, -0.3f, 0), PrimitiveShape.Box, new(0.1f, 0.3f, 0.11f), new(0, -0.14f, 0), suit, k);
        }
        foreach (var (upper, lower, side) in new[] { (BodyPart.UpperLegLeft, BodyPart.LowerLegLeft, -1f), (BodyPart.UpperLegRight, BodyPart.LowerLegRight, 1f) })
        {
            body.Add(upper, body.Part(BodyPart.Hips), new(side * 0.1f, -0.04f, 0), PrimitiveShape.Box, new(0.15f, 0.45f, 0.17f), new(0, -0.21f, 0), legs, k);
            body.Add(lower, body.Part(upper), new(0, -0.43f, 0), PrimitiveShape.Box, new(0.13f, 0.46f, 0.15f), new(0, -0.23f, 0.01f), legs, k);
        }

        if (colors.visor is { } glow)
        {
            var visor = new GameObject("Visor", body.Part(BodyPart.Head)).AddComponent<MeshRenderer>();
            visor.transform.LocalPosition = new Vector3(0, 0.16f, 0.1f) * k;
            visor.shape = PrimitiveShape.Box;
            visor.size = new Vector3(0.2f, 0.07f, 0.07f) * k;
            visor.material = new Material(glow, glow * 0.6f, false);
            body.Visor = visor;
        }
        return body;
    }

    void Add(BodyPart part, Transform parent, Vector3 joint, PrimitiveShape shape, Vector3 size, Vector3 hang, Material material, float k)
    {
        var go = new GameObject(part.ToString(), parent);
        go.transform.LocalPosition = joint * k;
        var r = go.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.size = size * k;
        r.center = hang * k;
        r.material = material;
        parts[(int)part] = go.transform;
        renderers[(int)part] = r;
        restRotations[(int)part] = go.transform.LocalRotation;
    }
}
