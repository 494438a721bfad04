namespace TowerSweep.Kit;

/// <summary>Identifies the character kit's assembly to hosts that reset class-wide state.</summary>
public static class KitInfo
{
    public const string Name = "TowerSweep character kit";
}
