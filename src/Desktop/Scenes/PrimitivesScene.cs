using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// Every primitive in its own colour in a row at eye height in front of the camera, plus a see-through
/// unlit quad over an unlit white box; the window tests look for each at the pixel where it must be.
/// </summary>
public sealed class PrimitivesScene : SceneDefinition
{
    public static readonly Vector3 CameraPosition = new(0, 1.5f, -6);

    public static readonly (PrimitiveShape shape, Vector3 position, Color color)[] Row =
    [
        (PrimitiveShape.Box, new(-5, 1.5f, 0), new Color(0.85f, 0.15f, 0.15f)),
        (PrimitiveShape.Sphere, new(-3, 1.5f, 0), new Color(0.2f, 0.8f, 0.25f)),
        (PrimitiveShape.Capsule, new(-1, 1.5f, 0), new Color(0.2f, 0.35f, 0.9f)),
        (PrimitiveShape.Cylinder, new(1, 1.5f, 0), new Color(0.9f, 0.8f, 0.15f)),
        (PrimitiveShape.Cone, new(3, 1.5f, 0), new Color(0.85f, 0.2f, 0.8f)),
        (PrimitiveShape.Plane, new(5, 1.5f, 0), new Color(0.15f, 0.8f, 0.85f)),
    ];

    /// <summary>Where the half-transparent red quad covers the white box.</summary>
    public static readonly Vector3 BlendSpot = new(0, 3.4f, -0.2f);
    public static readonly Color BlendQuad = new(1f, 0f, 0f, 0.5f);

    public static readonly Color Background = new(0.1f, 0.1f, 0.12f);

    public override string Name => "Primitives";

    public override void Describe(List<Action> steps) => steps.Add(Build);

    static void Build()
    {
        RenderSettings.ambientLight = new Color(0.45f, 0.45f, 0.45f);
        RenderSettings.backgroundColor = Background;
        SceneKit.MainCamera(CameraPosition, Quaternion.Identity).gameObject.AddComponent<QuitStamp>();
        // From behind the camera's shoulder: faces turned to the camera are lit.
        SceneKit.Sun(new Vector3(0.3f, -0.5f, 1f), Color.white, 0.6f);

        foreach (var (shape, position, color) in Row)
        {
            // A plane faces +y; tip it up to face the camera.
            var rotation = shape == PrimitiveShape.Plane ? MathX.Euler(-90, 0, 0) : Quaternion.Identity;
            var size = shape == PrimitiveShape.Capsule ? new Vector3(0.8f, 1.6f, 0.8f) : Vector3.One;
            SceneKit.Shape(shape.ToString(), shape, position, size, Material.Lit(color), rotation);
        }
        SceneKit.Shape("Floor", PrimitiveShape.Plane, new Vector3(0, 0, 4), new Vector3(16, 1, 14), Material.Lit(Palette.Floor));
        SceneKit.Shape("White Box", PrimitiveShape.Box, BlendSpot + new Vector3(0, 0, 0.7f), new Vector3(0.8f), Material.Unlit(Color.white));
        SceneKit.Shape("Red Glass", PrimitiveShape.Plane, BlendSpot, Vector3.One, Material.Unlit(BlendQuad), MathX.Euler(-90, 0, 0));
    }
}
