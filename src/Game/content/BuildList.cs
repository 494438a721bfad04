using TowerSweep.Engine;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Content;

/// <summary>The scenes in build order (<see cref="BuildIndex"/>): hub, main menu, floors 1 to 4 of whichever area is being played.</summary>
public static class BuildList
{
    public static SceneDefinition[] Create() =>
    [
        new HubScene(),
        new MainMenuScene(),
        new FloorScene(1),
        new FloorScene(2),
        new FloorScene(3),
        new FloorScene(4),
    ];
}
