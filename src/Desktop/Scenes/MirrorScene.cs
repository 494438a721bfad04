using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// A camera turned to face +x with a red ball ahead and to its right and a blue ball ahead and to its left:
/// on screen the red one must be on the right.
/// </summary>
public sealed class MirrorScene : SceneDefinition
{
    public static readonly Color Right = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Left = new(0.1f, 0.2f, 0.9f);

    public override string Name => "Mirror";

    public override void Describe(List<Action> steps) => steps.Add(() =>
    {
        RenderSettings.ambientLight = Color.white;
        RenderSettings.backgroundColor = Color.black;
        var cam = SceneKit.MainCamera(new Vector3(2, 1, 3), MathX.Euler(0, 90, 0));
        var t = cam.transform;
        SceneKit.Shape("Right Ball", PrimitiveShape.Sphere, t.Position + 4 * t.Forward + 1.5f * t.Right, Vector3.One, Material.Unlit(Right));
        SceneKit.Shape("Left Ball", PrimitiveShape.Sphere, t.Position + 4 * t.Forward - 1.5f * t.Right, Vector3.One, Material.Unlit(Left));
    });
}
