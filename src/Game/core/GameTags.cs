using TowerSweep.Engine;

namespace TowerSweep.Game.Core;

/// <summary>The game's own tags, put in the engine's table when a run starts.</summary>
public static class GameTags
{
    public const string Hostage = "Hostage";
    public const string HostageTarget = "HostageTarget";

    public static void Register() => Tags.Register(Hostage, HostageTarget);
}
