using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// The main camera looks at a red ball; a cutscene camera, current from the start, looks the other way at
/// a green one that the main camera cannot see: the window must show green.
/// </summary>
public sealed class CutsceneScene : SceneDefinition
{
    public static readonly Color MainView = new(0.9f, 0.1f, 0.1f);
    public static readonly Color CutsceneView = new(0.1f, 0.85f, 0.2f);

    public override string Name => "Cutscene";

    public override void Describe(List<Action> steps) => steps.Add(() =>
    {
        RenderSettings.ambientLight = Color.white;
        RenderSettings.backgroundColor = Color.black;
        SceneKit.MainCamera(new Vector3(0, 1, 0), Quaternion.Identity);
        SceneKit.Shape("Red Ball", PrimitiveShape.Sphere, new Vector3(0, 1, 5), new Vector3(3), Material.Unlit(MainView));
        SceneKit.Shape("Green Ball", PrimitiveShape.Sphere, new Vector3(0, 1, -5), new Vector3(3), Material.Unlit(CutsceneView));
        var shot = new GameObject("Cutscene Camera");
        shot.transform.SetPositionAndRotation(new Vector3(0, 1, 0), MathX.Euler(0, 180, 0));
        shot.AddComponent<CutsceneCamera>().fieldOfView = 50f;
    });
}
