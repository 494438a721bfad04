using TowerSweep.Engine;
using TowerSweep.Game.Content.Menu;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>The main menu: the map of areas, the area detail panel and the guns panel.</summary>
public sealed class MainMenuScene : SceneDefinition
{
    public override string Name => "MainMenu";

    public override void Describe(List<Action> steps)
    {
        var menu = new MainMenuAssembly();
        steps.Add(menu.Services);
        steps.Add(menu.Map);
        steps.Add(menu.Panel);
        steps.Add(menu.Frame);
    }
}
