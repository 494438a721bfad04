using TowerSweep.Engine;
using TowerSweep.Game.Content.Scenes;

namespace TowerSweep.Game.Content;

/// <summary>The scenes by build index: 0 hub, 1 main menu, 2 to 5 floors 1 to 4.</summary>
public static class BuildList
{
    public const int Hub = 0;
    public const int MainMenu = 1;
    public const int FirstFloor = 2;
    public const int LastFloor = 5;

    /// <summary>The floor of the building a floor scene holds: 1 for the first floor's build index.</summary>
    public static int FloorNumber(int buildIndex) => buildIndex - FirstFloor + 1;

    public static SceneDefinition[] Create() =>
    [
        new FloorChooserScene("Hub", Hub),
        new FloorChooserScene("MainMenu", MainMenu),
        new LobbyFloor(),
        new NewsroomFloor(),
        new ArchiveFloor(),
        new ExecutiveFloor(),
    ];
}
