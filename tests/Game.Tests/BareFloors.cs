using TowerSweep.Engine;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Tests;

/// <summary>The game's build list with empty floors, for stories that furnish a floor scene themselves.</summary>
static class BareFloors
{
    public static SceneDefinition[] Scenes
    {
        get
        {
            var scenes = BuildList.Create();
            for (int i = BuildIndex.FirstFloor; i <= BuildIndex.LastFloor; i++) scenes[i] = new EmptyScene(scenes[i].Name, i);
            return scenes;
        }
    }
}
