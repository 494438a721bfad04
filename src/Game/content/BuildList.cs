using TowerSweep.Engine;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Content;

/// <summary>The scenes in build order (<see cref="BuildIndex"/>): hub, main menu, floors 1 to 4.</summary>
public static class BuildList
{
    public static SceneDefinition[] Create() =>
    [
        new HubScene(),
        new MainMenuScene(),
        new LobbyFloor(),
        new NewsroomFloor(),
        new ArchiveFloor(),
        new ExecutiveFloor(),
    ];
}
