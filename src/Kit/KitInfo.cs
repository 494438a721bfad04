namespace TowerSweep.Kit;

/// <summary>Identifies the character kit's assembly to hosts that reset class-wide state, and gives its names back afterwards.</summary>
public static class KitInfo
{
    public const string Name = "TowerSweep character kit";

    /// <summary>Puts the kit's layer and tag names in the engine's tables; hosts call it after each reset.</summary>
    public static void Register()
    {
        KitLayers.Register();
        KitTags.Register();
    }
}
