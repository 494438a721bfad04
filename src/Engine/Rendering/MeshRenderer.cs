namespace TowerSweep.Engine.Rendering;

/// <summary>
/// Draws one primitive shape on its object: <see cref="size"/> is the shape's extent in local units
/// (the transform scales it further) and <see cref="center"/> moves it off the object's origin, so a
/// limb can hang from its joint. Live renderers are what the window draws and what the view test checks.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape shape = PrimitiveShape.Box;
    public Vector3 size = Vector3.One;
    public Vector3 center;
    public Material material = new(Color.white);
    /// <summary>How much of the shape shows, 0 to 1, on top of the material's alpha: lowered for what stands in the camera's way.</summary>
    public float fade = 1f;

    internal int registrySlot = -1;

    /// <summary>Whether the main camera saw the shape at the last view test.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>From the shape's own unit box to the world: size, then centre offset, then the transform.</summary>
    public Matrix4x4 ShapeToWorld => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * transform.LocalToWorld;

    /// <summary>
    /// The sphere around the shape's unit box carried to the world: exact for rotated and scaled
    /// objects, generous only under a skewing parent.
    /// </summary>
    public BoundingSphere WorldBounds => BoundsOf(ShapeToWorld);

    internal static BoundingSphere BoundsOf(in Matrix4x4 m)
    {
        float axes = new Vector3(m.M11, m.M12, m.M13).LengthSquared()
            + new Vector3(m.M21, m.M22, m.M23).LengthSquared()
            + new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return new BoundingSphere(m.Translation, 0.5f * MathF.Sqrt(axes));
    }

    public override void OnEnable() => RenderRegistry.Of(World.Require()).Add(this);

    public override void OnDisable() => RenderRegistry.Of(World.Require()).Remove(this);
}
