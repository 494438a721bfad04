using TowerSweep.Engine;

namespace TowerSweep.Game.Core;

/// <summary>The game's own tags, put in the engine's table when a run starts.</summary>
public static class GameTags
{
    public const string Hostage = "Hostage";
    public const string HostageTarget = "HostageTarget";
    /// <summary>The energy counter of a scene that does not hand its counter over.</summary>
    public const string EnergybarTxt = "EnergybarTxt";

    public static void Register() => Tags.Register(Hostage, HostageTarget, EnergybarTxt);
}
