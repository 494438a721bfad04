using TowerSweep.Engine;

namespace TowerSweep.Game.Session;

/// <summary>
/// On the player and the companion: on the first frame, when the floor being played is known, takes the
/// floor's limit on enemies firing at once, and for the player the grace after a hit.
/// </summary>
public class FloorDifficultyTarget : Component
{
    public override void Start() => DifficultyTable.Current?.Protect(gameObject);
}
