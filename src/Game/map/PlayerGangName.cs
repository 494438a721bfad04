using TowerSweep.Engine;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Map;

/// <summary>The gang-name entry: the name is kept under "GangName", and nothing reads it back yet.</summary>
public class PlayerGangName : Component
{
    public void GangName(string name) => PrefsManager.gangName = name;

    public void Continue() { }
}
