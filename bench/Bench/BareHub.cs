using TowerSweep.Engine;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;

namespace TowerSweep.Bench;

/// <summary>The build list with a start scene that holds only what every scene carries: a stage for timing the loader and the adverts alone.</summary>
static class BareHub
{
    public static SceneDefinition[] Scenes()
    {
        var scenes = BuildList.Create();
        scenes[BuildIndex.Hub] = new EmptyScene("Hub", BuildIndex.Hub);
        return scenes;
    }
}
