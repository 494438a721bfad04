using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>A scene that holds only its main camera, loader and music; stands in the build list until its content lands.</summary>
public sealed class EmptyScene(string name, int buildIndex) : SceneDefinition
{
    public override string Name => name;

    public override void Describe(List<Action> steps) => steps.Add(() =>
    {
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        cam.transform.Position = new Vector3(0f, 1.6f, -3f);
        FlowContent.Place(buildIndex);
    });
}
