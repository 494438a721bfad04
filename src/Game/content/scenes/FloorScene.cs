using TowerSweep.Engine;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>
/// Floor n's place in the build list. Every area plays the same four floor scenes, so which building is
/// put up is decided as the scene loads: the floor of the area stored as the current one.
/// </summary>
public sealed class FloorScene(int floor) : SceneDefinition
{
    public override string Name => "Floor" + floor;

    public override void Describe(List<Action> steps)
    {
        int area = AreaBuildings.Nearest(PrefsManager.currentAreaNumber, floor);
        AreaBuildings.Plan(area, floor).Describe(steps);
    }
}
